namespace PipThrow;

/// <summary>The reward layer's way to the preference store. It caches nothing and never asks for a commit.</summary>
public sealed class SaveDataManger : Component
{
    public static SaveDataManger Instance { get; private set; } = null!;

    public void SetString(string key, string value) => App.Preferences.Set(key, value);

    public string GetString(string key, string defaultValue) => App.Preferences.GetString(key, defaultValue);

    public void SetFloat(string key, float value) => App.Preferences.Set(key, value);

    public float GetFloat(string key, float value) => App.Preferences.GetFloat(key, value);

    public void SetInt(string key, int value) => App.Preferences.Set(key, value);

    public float GetInt(string key, int value) => App.Preferences.GetInt(key, value);

    public void DeleteKey(string key) => App.Preferences.Remove(key);

    protected override void OnCreate() => Instance = this;
}
