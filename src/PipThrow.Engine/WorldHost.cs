namespace PipThrow.Engine;

/// <summary>All that a world takes from outside. The host makes these and disposes of them.</summary>
public sealed record WorldHost(
    string DataFolder,
    AssetLibrary Assets,
    Logbook Log,
    Preferences Preferences,
    WebAgent Web,
    Mixer Mixer,
    TimeProvider Time,
    Random Random);
