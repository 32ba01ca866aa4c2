using System.Text.Json;
using System.Xml;

namespace PipThrow;

public delegate void QMDatastoreDelegate();

/// <summary>Keeps each saved model as one text in the preference store, under the name of its class.</summary>
public sealed partial class QMDatastore : BasePlugin, IQMDatastore
{
    private const string Unreadable = "Failed to deserialize DB. Cannot decrypt. Error:\n";
    private const string Unparsable =
        "Failed to deserialize DB. Probably db XML contains type that cannot be cast to type in Model.\n" +
        "Check if you have changed your data type for your db schema. Error:\n";

    /// <summary>The most values that the loading of one model reports one by one.</summary>
    private const int LoggedMisfits = 20;

    public QMDatastoreDelegate? OnFailedToDeserializeDB { get; set; }

    public GameDb GameDb { get; set; } = null!;

    /// <summary>By class name, in the order of first loading.</summary>
    private readonly OrderedDictionary<string, object> datamodels = [];

    private readonly Dictionary<string, HashSet<string>> repairs = [];

    /// <summary>
    /// By class name, the stored text of the game record, loaded beside a different last good copy, and that copy: what
    /// the values that only the game's own rules find unusable may yet be mended from, once those rules are known. Only
    /// the game record has such rules, and the texts of the others, which may be megabytes, are not held.
    /// </summary>
    private readonly Dictionary<string, (string Stored, string LastGood)> copiesAtLoad = [];

    private double m_maxDiskAccessTimeInMs;
    private string? m_maxDiskAccessModelName;
    private bool m_maxDiskAccessIsWrite = true;
    private int GameDbSaveCount;
    private int GameDbLoadCount;
    private int AnalyticsAutoDbSaveCount;
    private int AnalyticsAutoDbLoadCount;
    private int StatsDbSaveCount;
    private int StatsDbLoadCount;

    // App time runs on over launches, so a launch's first save commits at once, except in an install's first 90 seconds.
    private int saveDataLastTimeInSeconds = 30;

    /// <summary>The least app time between two commits of the preference store, which are the slow part of saving.</summary>
    private readonly int saveDataIntervalTimeInSeconds = 60;
    private bool isStartSave;
    private int m_writeToDiskCount;
    private readonly Wait waitForEndOfFrame = Wait.EndOfFrame;

    /// <summary>The models that the delayed save writes, by the full name of their type.</summary>
    private readonly OrderedDictionary<string, object> waitToSaveDataModels = [];

    /// <summary>
    /// The names of the members, at any depth, whose stored values were replaced when the model was loaded, so that a
    /// value that follows from one of them can follow from what it stood for.
    /// </summary>
    public IReadOnlySet<string> RepairedMembers(string model) => repairs.GetValueOrDefault(model) ?? [];

    private static string DsDirectory => Path.Combine(App.DataFolder, "Datastores");

    /// <summary>A model's file, with {0} for the name of its class.</summary>
    private static string DsFilepathFormat => Path.Combine(DsDirectory, QMKey.QMDatastoreSaveAsXml ? "{0}.xml" : "{0}.json");

    public override void Init() => GameDb = GetModel<GameDb>();

    public T GetModel<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        if (!datamodels.TryGetValue(name, out var model))
        {
            var began = BeginAccess(name, isWrite: false);
            var isStored = QMPlatform.IsEditor ? File.Exists(FileOf(name)) : App.Preferences.Has(name);
            if (!QMPlatform.IsEditor && isStored && typeof(T) == typeof(GameDb)
                && App.Preferences.GetLastGoodString(name) is { } older)
            {
                copiesAtLoad[name] = (App.Preferences.GetString(name), older);
            }

            var loaded = (isStored ? LoadStored<T>(name) : null) ?? LoadLastGood<T>(name);
            if (loaded is null && isStored)
            {
                OnFailedToDeserializeDB?.Invoke();
            }

            datamodels[name] = model = loaded ?? (isStored ? new T() : CreateFresh<T>(name));
            EndAccess(name, isWrite: false, began);
        }

        return (T)model;
    }

    public string? __ReadModelFromDiskAsXmlString<T>() =>
        FileOf(typeof(T).Name) is var path && File.Exists(path) ? File.ReadAllText(path) : null;

    public string? _ReadAllModelsFromDiskAsXmlString() => Directory.Exists(DsDirectory)
        ? string.Concat(datamodels.Keys.Select(name => App.Preferences.GetString(name) + "\n\n\n"))
        : null;

    public void __DeleteAllModelsFromDisk()
    {
        if (Directory.Exists(DsDirectory))
        {
            Directory.Delete(DsDirectory, recursive: true);
        }

        isFolderMade = false;
        datamodels.Clear();
        repairs.Clear();
        copiesAtLoad.Clear();
        waitToSaveDataModels.Clear(); // Or a save that is still waiting would bring its model back.
        inFlight.Clear();
        App.Preferences.Clear();
        Init();

        // At once, or a kill before the next regular commit would bring all of it back.
        App.Preferences.Commit();
    }

    public void __DeleteModelFromDisk<T>()
    {
        var name = typeof(T).Name;
        if (File.Exists(FileOf(name)))
        {
            File.Delete(FileOf(name));
        }

        App.Preferences.Remove(name);
        datamodels.Remove(name);
        repairs.Remove(name);
        copiesAtLoad.Remove(name);
        waitToSaveDataModels.Remove(typeof(T).FullName!);
        inFlight.Remove(name);
    }

    /// <summary>
    /// Takes from the last good copy of the preferences each field of a loaded record that reads, but holds a value that
    /// the game cannot use, where that copy's value is one it can: such a value is damage like any other. The damaged text
    /// is kept aside and the mended one goes back into the store, as at loading; the fields are set in the loaded record
    /// itself. What neither copy holds usable is left to the caller's repair. Once for each loading.
    /// </summary>
    /// <param name="unusable">The fields whose values cannot be used; it is given a record of its own, which it may change.</param>
    public void MendUnusable<T>(Func<T, IReadOnlySet<string>> unusable) where T : class, new()
    {
        var name = typeof(T).Name;
        if (!copiesAtLoad.Remove(name, out var copies) || !datamodels.TryGetValue(name, out var model)
            || ModelJson.MendFrom(App.Preferences.GetString(name), copies.LastGood, out var taken, unusable) is not { } mended)
        {
            return;
        }

        Log.Warning($"[QMDatastore] {name} holds {taken.Count} values that cannot be used where the last good copy of the " +
            $"preferences holds usable ones, and takes them from it: {Listed(taken)}");
        var fresh = ModelJson.ReadSaved<T>(mended, [], [])!;
        App.Preferences.Set(name, mended);
        foreach (var member in taken.Select(field => ModelMember.FindWritable(typeof(T), field)).OfType<ModelMember>())
        {
            member.Set(model, member.Get(fresh));
        }

        repairs.GetValueOrDefault(name)?.ExceptWith(taken);
        KeepAside(name, copies.Stored);
    }

    public void _PrintModelFromCache<T>()
    {
        if (datamodels.TryGetValue(typeof(T).Name, out var model))
        {
            QMTechUtil.ConvertObjectToXmlString<T>(model, typeof(T).Name, showDebugLog: true);
        }
    }

    private static string Listed(IReadOnlyList<string> fields) => string.Join(", ", fields.Take(LoggedMisfits)) +
        (fields.Count > LoggedMisfits ? $" and {fields.Count - LoggedMisfits} more" : "");

    // Not string.Format, which would trip over a brace in the data folder's name.
    private static string FileOf(string name) => DsFilepathFormat.Replace("{0}", name);

    private static T CreateFresh<T>(string name) where T : class, new()
    {
        var model = new T();
        if (QMKey.IsDevMode)
        {
            try
            {
                ModelXml.Write(model, typeof(T));
            }
            catch (NotSupportedException error)
            {
                Log.Error($"[QMDatastore] LoadModelFromDisk() :: Unable to serialize model [ {name} ], error={error.Message}");
            }
        }

        return model;
    }

    private T? Parse<T>(string name, string text) where T : class
    {
        if (QMKey.QMDatastoreSaveAsXml)
        {
            return ModelXml.Read<T>(text);
        }

        HashSet<string> nulls = [];
        List<ModelJson.Misfit> misfits = [];
        var model = ModelJson.ReadSaved<T>(text, nulls, misfits);
        repairs[name] = [.. nulls, .. misfits.Select(misfit => misfit.Member)];
        if (nulls.Count > 0)
        {
            Log.Warning($"[{name}] Repaired: null in {string.Join(", ", nulls)}.");
        }

        foreach (var misfit in misfits.Take(LoggedMisfits))
        {
            Log.Warning($"[{name}] Repaired: {misfit}.");
        }

        if (misfits.Count > LoggedMisfits)
        {
            Log.Warning($"[{name}] Repaired: {misfits.Count - LoggedMisfits} more values that did not fit.");
        }

        return model;
    }

    /// <summary>
    /// The next save overwrites the entry, and a developer may yet rescue the player's progress from its text. Nothing that
    /// goes wrong here may cost the mending, whatever lies in the data folder.
    /// </summary>
    private static void KeepAside(string name, string text)
    {
        try
        {
            var path = AtomicFile.KeepAside(App.DataFolder, name, text);
            Log.Warning($"[QMDatastore] The unreadable {name} is kept as {Path.GetFileName(path)}");
        }
        catch (Exception error)
        {
            App.Preferences.Set(name + ".unreadable", text);
            Log.Warning($"[QMDatastore] The unreadable {name} is kept among the preferences: {error.Message}");
        }
    }

    /// <summary>The JSON of an entry that is not a text, which no save leaves, but which may be all the player has.</summary>
    private static string? StoredOtherThanText(string name) =>
        App.Preferences.GetString(name).Length == 0 && App.Preferences.GetJson(name) is { } json && !json.StartsWith('"')
            ? json
            : null;

    /// <summary>Null when the record cannot be used: it is then logged, and kept aside where it is worth rescuing.</summary>
    private T? LoadStored<T>(string name) where T : class, new()
    {
        var text = "";
        try
        {
            text = QMPlatform.IsEditor ? File.ReadAllText(FileOf(name)) : App.Preferences.GetString(name);
            if (!QMPlatform.IsEditor && StoredOtherThanText(name) is { } json)
            {
                Log.Error(Unparsable + "The stored value is no text.");
                KeepAside(name, json);
            }
            else if ((MendedFromLastGood<T>(name, text) ?? Parse<T>(name, text)) is { } model)
            {
                return model;
            }
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            Log.Error(Unreadable + error.Message);
        }
        catch (Exception error) when (error is JsonException or XmlException)
        {
            Log.Error(Unparsable + error.Message);
            KeepAside(name, text);
        }

        return null;
    }

    /// <summary>
    /// A record that reads, but lacks fields that the last good copy of the preferences holds, or holds values that could
    /// not be read where the last good copy's can, has lost them: the game writes every field. Each such field takes the
    /// last good copy's value, and the rest keep the record's own, which may be the newer. Null when nothing is taken.
    /// </summary>
    private T? MendedFromLastGood<T>(string name, string text) where T : class
    {
        if (QMPlatform.IsEditor || QMKey.QMDatastoreSaveAsXml || App.Preferences.GetLastGoodString(name) is not { } older
            || ModelJson.MendFrom<T>(text, older, out var taken) is not { } mended)
        {
            return null;
        }

        Log.Warning($"[QMDatastore] {name} lacks or cannot read {taken.Count} fields that the last good copy of the " +
            $"preferences holds, and takes them from it: {Listed(taken)}");
        // Back into the store at once, as a record taken whole from the last good copy is, and before anything else.
        var model = Parse<T>(name, mended);
        App.Preferences.Set(name, mended);
        KeepAside(name, text);
        return model;
    }

    /// <summary>
    /// A record that the main preference file lacks, or holds damaged, is taken from the last good copy when that holds
    /// a usable one. It goes back into the store at once: the next commit of anything else would otherwise write the
    /// damage over the good copy.
    /// </summary>
    private T? LoadLastGood<T>(string name) where T : class
    {
        if (QMPlatform.IsEditor || App.Preferences.GetLastGoodString(name) is not { } text)
        {
            return null;
        }

        try
        {
            if (Parse<T>(name, text) is { } model)
            {
                App.Preferences.Set(name, text);
                Log.Warning($"[QMDatastore] {name} is taken from the last good copy of the preferences");
                return model;
            }
        }
        catch (Exception error) when (error is JsonException or XmlException)
        {
            Log.Warning($"[QMDatastore] The last good copy of {name} is unreadable too: {error.Message}");
        }

        return null;
    }
}
