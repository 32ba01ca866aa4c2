namespace PipThrow;

/// <summary>A settings file that cannot be used. The message is one line that names the file and the mistake.</summary>
public sealed class SettingsException(string path, string mistake) : Exception($"{path}: {mistake}".ReplaceLineEndings(" "));
