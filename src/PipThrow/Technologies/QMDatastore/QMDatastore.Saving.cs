namespace PipThrow;

public sealed partial class QMDatastore
{
    /// <summary>The delay that gathers a frame's requests into one write, two frame ends after the last.</summary>
    private const float Gathered = -1;

    /// <summary>The disk refused to make the folder in this launch, and is not asked again.</summary>
    private bool isFolderRefused;

    public override void _OnAppPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            SaveAllModelsToDisk();
            ReportWrites();
        }
    }

    public void SaveGameDbToDiskIfOk() => SaveModelToDisk(GameDb, 0);

    public void SaveModelToDisk<T>() => SaveModelToDisk<T>(Gathered);

    public void SaveModelToDisk<T>(float second)
    {
        if (datamodels.TryGetValue(typeof(T).Name, out var model))
        {
            SaveModelToDisk(model, second);
        }
    }

    public void SaveModelToDisk(object? datamodel, float waitSecond)
    {
        if (datamodel is null)
        {
            Trace("[QMDatastore] SaveDataModelToDisk() - datamodel is null");
            return;
        }

        if (waitSecond == 0)
        {
            Write(datamodel);
            return;
        }

        SaveModelToBuffer(datamodel);
        if (waitSecond < 0 || !isStartSave)
        {
            StopRoutine(nameof(_SaveModelToDiskDelay));
            StartRoutine(_SaveModelToDiskDelay(waitSecond));
        }
    }

    public void SaveAllModelsToDisk() => SaveAllModelsToDisk(0);

    public void SaveAllModelsToDisk(float second)
    {
        foreach (var model in datamodels.Values)
        {
            SaveModelToDisk(model, second);
        }
    }

    public void SaveModelToBuffer(object datamodel)
    {
        var type = datamodel.GetType();
        var isNew = waitToSaveDataModels.TryAdd(type.FullName!, datamodel);
        TraceCount(isNew ? $"WaitingSaveArea add: {type.Name}" : $"Already exist model: {type.Name} in WaitingSaveArea");
    }

    public void SaveBufferToDisk()
    {
        foreach (var model in waitToSaveDataModels.Values)
        {
            Write(model);
        }

        waitToSaveDataModels.Clear();
    }

    public void OverwriteModelToDisk<T>(object newDataModel)
    {
        if (datamodels.ContainsKey(typeof(T).Name))
        {
            datamodels[typeof(T).Name] = newDataModel;
            waitToSaveDataModels.Remove(typeof(T).FullName!);
            GameDb = newDataModel as GameDb ?? GameDb;
            SaveModelToDisk(newDataModel, 0);
        }
    }

    private IEnumerator<Wait> _SaveModelToDiskDelay(float waitSecond)
    {
        isStartSave = true;
        TraceCount(FormattableString.Invariant($"Start waiting to save: {waitSecond} second"));
        if (waitSecond < 0)
        {
            yield return waitForEndOfFrame;
            yield return waitForEndOfFrame;
        }
        else
        {
            yield return Wait.Seconds(waitSecond);
        }

        SaveBufferToDisk();
        isStartSave = false;
    }

    private void Write(object model)
    {
        var name = model.GetType().Name;
        var began = BeginAccess(name, isWrite: true);
        try
        {
            MakeFolder();
            var text = QMKey.QMDatastoreSaveAsXml ? ModelXml.Write(model, model.GetType()) : ModelJson.Write(model);
            App.Preferences.Set(name, text);
            CommitIfDue();
            Trace($"--- SetString Succed ---  StringLength = {text.Length}");
            m_writeToDiskCount++;
        }
        catch (Exception error)
        {
            Log.Error($"[QMDatastore] SaveModelToDisk() :: Unable to serialize model [ {name} ], error={error.Message}");
        }

        EndAccess(name, isWrite: true, began);
    }

    /// <summary>Makes the folder of the editor's files if it can. Saves go to the preferences, and go on without it.</summary>
    private void MakeFolder()
    {
        if (isFolderRefused)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(DsDirectory);
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            isFolderRefused = true;
            Log.Warning($"[QMDatastore] The folder {Path.GetFileName(DsDirectory)} can't be made, and saves go on without it: " +
                error.Message);
        }
    }

    private void CommitIfDue()
    {
        var appTime = TechMgr.Stats.AppTimeInSeconds;
        if (appTime - saveDataLastTimeInSeconds > saveDataIntervalTimeInSeconds)
        {
            saveDataLastTimeInSeconds = (int)appTime;
            App.Preferences.Commit();
        }
    }
}
