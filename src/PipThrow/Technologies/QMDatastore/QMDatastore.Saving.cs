using System.Collections;
using System.Reflection;

namespace PipThrow;

public sealed partial class QMDatastore
{
    /// <summary>The delay that gathers a frame's requests into one write, two frame ends after the last.</summary>
    private const float Gathered = -1;

    /// <summary>The disk refused to make the folder in this launch, and is not asked again.</summary>
    private bool isFolderRefused;

    /// <summary>The folder has been made in this launch, and only a deletion of all data takes it away.</summary>
    private bool isFolderMade;

    /// <summary>
    /// By class name, the delayed saves that a worker is writing. Only the latest save of a model may store its text:
    /// any write that comes after it, or a delete, takes the model out, and the older text is then dropped.
    /// </summary>
    private readonly Dictionary<string, InFlight> inFlight = [];

    /// <summary>By class name, the written saves of models of texts and values alone, whose next save copies into them.</summary>
    private readonly Dictionary<string, InFlight> spareSaves = [];

    /// <summary>The wait of a gathered save, made once.</summary>
    private PreparedRoutine? gatheredSave;

    /// <summary>Writes the preference file from a copy of its entries, for a commit that a gathered save makes.</summary>
    private Job<bool>? committing;

    /// <summary>How deep the saves that must reach the disk together are nested, and whether a commit came due meanwhile.</summary>
    private int savesTogether;
    private bool isCommitHeld;

    /// <summary>
    /// Runs saves that must reach the disk in one commit, such as coins and the record that they are paid: a commit that
    /// comes due meanwhile is made once they are all stored, so that no kill finds one on disk without the other.
    /// </summary>
    public void SaveTogether(Action saves)
    {
        savesTogether++;
        try
        {
            saves();
        }
        finally
        {
            if (--savesTogether == 0 && isCommitHeld)
            {
                isCommitHeld = false;
                CommitIfDue();
            }
        }
    }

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
        if (waitSecond < 0)
        {
            StopRoutine(nameof(_SaveModelToDiskDelay));
            gatheredSave ??= PrepareRoutine(new GatheredSave(this, waitForEndOfFrame), nameof(_SaveModelToDiskDelay));
            gatheredSave.Start();
        }
        else if (!isStartSave)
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
        if (TracesCounts)
        {
            Trace(isNew ? $"WaitingSaveArea add: {type.Name}" : $"Already exist model: {type.Name} in WaitingSaveArea");
        }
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

    /// <summary>A save after some seconds of game time. The gathered save, which waits for frame ends, is <see cref="GatheredSave"/>.</summary>
    private IEnumerator<Wait> _SaveModelToDiskDelay(float waitSecond)
    {
        BeginSaveDelay(waitSecond);
        yield return Wait.Seconds(waitSecond);
        EndSaveDelay();
    }

    internal void BeginSaveDelay(float waitSecond)
    {
        isStartSave = true;
        if (TracesCounts)
        {
            Trace(FormattableString.Invariant($"Start waiting to save: {waitSecond} second"));
        }
    }

    internal void EndSaveDelay()
    {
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
        InFlight? save;
        if (spareSaves.Remove(name, out var spare) && ModelCopy.TryCopyInto(model, spare.Copy))
        {
            save = spare;
        }
        else
        {
            try
            {
                save = new InFlight(ModelCopy.Deep(model), this, name);
            }
            catch (Exception error) when (error is MissingMethodException or TargetInvocationException or MemberAccessException)
            {
                EndAccess(name, isWrite: true, began);
                Write(model); // A model that cannot be copied is written in the frame, as it always was.
                return;
            }
        }

        MakeFolder();
        save.AsXml = QMKey.QMDatastoreSaveAsXml;
        inFlight[name] = save;
        App.Workers.Run(save.Job);
        EndAccess(name, isWrite: true, began);
    }

    /// <summary>Stores what a worker wrote, unless a later write or a delete has come since.</summary>
    internal void Store(string name, InFlight save, (string? Text, string? Error) outcome)
    {
        if (ReferenceEquals(inFlight.GetValueOrDefault(name), save))
        {
            inFlight.Remove(name);
            Stored(name, outcome);
        }

        // No worker reads its copy any more.
        if (ModelCopy.CanCopyInto(save.Copy.GetType()))
        {
            spareSaves[name] = save;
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
            if (LogEnabled)
            {
                Trace($"--- SetString Succed ---  StringLength = {text.Length}");
            }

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
        if (isFolderRefused || isFolderMade)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(DsDirectory);
            isFolderMade = true;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            isFolderRefused = true;
            Log.Warning($"[QMDatastore] The folder {Path.GetFileName(DsDirectory)} can't be made, and saves go on without it: " +
                error.Message);
        }
    }

    /// <summary>
    /// A commit that is due leaves the writing of the file to a worker, unless the last one has yet to be handed back. A
    /// pause or an exit commits at once whatever a worker has still to write.
    /// </summary>
    private void CommitIfDue()
    {
        var appTime = TechMgr.Stats.AppTimeInSeconds;
        if (appTime - saveDataLastTimeInSeconds <= saveDataIntervalTimeInSeconds)
        {
            return;
        }

        if (savesTogether > 0)
        {
            isCommitHeld = true;
            return;
        }

        saveDataLastTimeInSeconds = (int)appTime;
        if (committing is { IsDone: false })
        {
            App.Preferences.Commit();
        }
        else if (App.Preferences.CopyChanges())
        {
            App.Workers.Run(committing ??= App.Workers.Prepare(App.Preferences.WriteCopy));
        }
    }
}

/// <summary>A delayed save that a worker writes, from a copy that nothing else touches until the text is stored.</summary>
internal sealed class InFlight
{
    public InFlight(object copy, QMDatastore store, string name)
    {
        Copy = copy;
        Job = App.Workers.Prepare(Serialise, outcome => store.Store(name, this, outcome));
    }

    public object Copy { get; }

    public bool AsXml { get; set; }

    /// <summary>Writes the text and hands it to the datastore; started again by each save that reuses this one.</summary>
    public Job<(string? Text, string? Error)> Job { get; }

    public (string? Text, string? Error) Serialise() => Serialise(Copy, AsXml);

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

/// <summary>
/// The wait of a gathered save: two frame ends after the latest request, the buffered models are written. It is made
/// once and rewound for each save, since the statistics ask for one every minute.
/// </summary>
file sealed class GatheredSave(QMDatastore store, Wait frameEnd) : IEnumerator<Wait>
{
    private const int FrameEnds = 2;

    /// <summary>The frame ends waited for so far; one more once the models are written.</summary>
    private int passed = -1;

    public Wait Current => frameEnd;

    object IEnumerator.Current => frameEnd;

    public bool MoveNext()
    {
        if (passed < 0)
        {
            store.BeginSaveDelay(-1);
        }

        if (++passed < FrameEnds)
        {
            return true;
        }

        if (passed == FrameEnds)
        {
            store.EndSaveDelay();
        }

        return false;
    }

    public void Reset() => passed = -1;

    public void Dispose() => passed = FrameEnds + 1;
}
