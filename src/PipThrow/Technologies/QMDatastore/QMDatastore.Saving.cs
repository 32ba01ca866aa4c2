using System.Reflection;

namespace PipThrow;

public sealed partial class QMDatastore
{
    /// <summary>The delay that gathers a frame's requests into one write, two frame ends after the last.</summary>
    private const float Gathered = -1;

    /// <summary>The disk refused to make the folder in this launch, and is not asked again.</summary>
    private bool isFolderRefused;

    /// <summary>
    /// By class name, the delayed saves that a worker is writing. Only the latest save of a model may store its text:
    /// any write that comes after it, or a delete, takes the model out, and the older text is then dropped.
    /// </summary>
    private readonly Dictionary<string, InFlight> inFlight = [];

    public override void _OnAppPause(bool pauseStatus)
    {
        if (pauseStatus)
        {
            SaveAllModelsToDisk();
            FinishInFlight();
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

        SaveBufferOnWorkers();
        isStartSave = false;
    }

    /// <summary>
    /// As <see cref="SaveBufferToDisk"/>, but only a copy of each model is made in the frame: a worker writes its text,
    /// which the step that takes the result stores. A list of thousands of games takes tens of milliseconds to write.
    /// </summary>
    private void SaveBufferOnWorkers()
    {
        foreach (var model in waitToSaveDataModels.Values)
        {
            WriteOnWorker(model);
        }

        waitToSaveDataModels.Clear();
    }

    private void WriteOnWorker(object model)
    {
        var name = model.GetType().Name;
        var began = BeginAccess(name, isWrite: true);
        object copy;
        try
        {
            copy = ModelCopy.Deep(model);
        }
        catch (Exception error) when (error is MissingMethodException or TargetInvocationException or MemberAccessException)
        {
            EndAccess(name, isWrite: true, began);
            Write(model); // A model that cannot be copied is written in the frame, as it always was.
            return;
        }

        MakeFolder();
        var save = new InFlight(copy, QMKey.QMDatastoreSaveAsXml);
        inFlight[name] = save;
        App.Workers.Run(() => save.Serialise(), outcome => Store(name, save, outcome));
        EndAccess(name, isWrite: true, began);
    }

    /// <summary>Stores what a worker wrote, unless a later write or a delete has come since.</summary>
    private void Store(string name, InFlight save, (string? Text, string? Error) outcome)
    {
        if (ReferenceEquals(inFlight.GetValueOrDefault(name), save))
        {
            inFlight.Remove(name);
            Stored(name, outcome);
        }
    }

    /// <summary>The world stops stepping at a pause, and may never step again, so what the workers still write is written now.</summary>
    private void FinishInFlight()
    {
        foreach (var (name, save) in inFlight.ToArray())
        {
            inFlight.Remove(name);
            Stored(name, save.Serialise());
        }
    }

    private void Stored(string name, (string? Text, string? Error) outcome)
    {
        try
        {
            var text = outcome.Text ?? throw new NotSupportedException(outcome.Error);
            App.Preferences.Set(name, text);
            CommitIfDue();
            Trace($"--- SetString Succed ---  StringLength = {text.Length}");
            m_writeToDiskCount++;
        }
        catch (Exception error)
        {
            Log.Error($"[QMDatastore] SaveModelToDisk() :: Unable to serialize model [ {name} ], error={error.Message}");
        }
    }

    private void Write(object model)
    {
        var name = model.GetType().Name;
        var began = BeginAccess(name, isWrite: true);
        inFlight.Remove(name); // What a worker writes is older than this.
        MakeFolder();
        Stored(name, InFlight.Serialise(model, QMKey.QMDatastoreSaveAsXml));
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

/// <summary>A delayed save that a worker writes, from a copy that nothing else touches.</summary>
internal sealed class InFlight(object copy, bool asXml)
{
    public (string? Text, string? Error) Serialise() => Serialise(copy, asXml);

    /// <summary>The text, or else the reason that there is none.</summary>
    public static (string? Text, string? Error) Serialise(object model, bool asXml)
    {
        try
        {
            return (asXml ? ModelXml.Write(model, model.GetType()) : ModelJson.Write(model), null);
        }
        catch (Exception error)
        {
            return (null, error.Message);
        }
    }
}
