namespace PipThrow;

/// <summary>Keeps the saved models: one live instance of each class, which callers change in place.</summary>
public interface IQMDatastore
{
    bool LogEnabled { get; set; }

    void Init();

    GameDb GameDb { get; }

    /// <summary>Writes the saved game at once.</summary>
    void SaveGameDbToDiskIfOk();

    /// <summary>The one instance, loaded or made on first request. Never fails.</summary>
    T GetModel<T>() where T : class, new();

    /// <summary>Writes a loaded model two frame ends after the latest such request.</summary>
    void SaveModelToDisk<T>();

    /// <summary>Writes a loaded model after a delay in game time; 0 is at once, and below 0 two frame ends.</summary>
    void SaveModelToDisk<T>(float second);

    void SaveAllModelsToDisk();

    void SaveAllModelsToDisk(float second);

    /// <summary>Adds a model to those that the next delayed save writes.</summary>
    void SaveModelToBuffer(object datamodel);

    void SaveBufferToDisk();

    /// <summary>Replaces a loaded model and writes the new one.</summary>
    void OverwriteModelToDisk<T>(object newDataModel);

    /// <summary>The text of the model's file, which a device never has.</summary>
    string? __ReadModelFromDiskAsXmlString<T>();

    /// <summary>The stored texts of all loaded models; null before the first save.</summary>
    string? _ReadAllModelsFromDiskAsXmlString();

    /// <summary>Deletes every preference, the datastore's own or not, and starts again with a fresh saved game.</summary>
    void __DeleteAllModelsFromDisk();

    void __DeleteModelFromDisk<T>();
}
