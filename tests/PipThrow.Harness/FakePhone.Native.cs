namespace PipThrow.Harness;

public sealed partial class FakePhone : ILinks, IKeyboard, INativeDialogs, IOtherApps
{
    public string DeviceId { get; set; } = "0123456789abcdef";

    /// <summary>Opening one pauses nothing here: the test does that when it wants the player to leave.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Every keyboard that was opened; finish the last one to type.</summary>
    public List<KeyboardEntry> Keyboards { get; } = [];

    public List<NativeAlert> Alerts { get; } = [];

    /// <summary>Each survey's question, followed by its answers.</summary>
    public List<string[]> Surveys { get; } = [];

    public List<SharedImage> Shares { get; } = [];

    /// <summary>Package names.</summary>
    public HashSet<string> InstalledApps { get; } = [];

    public List<string> OpenedApps { get; } = [];

    void ILinks.Open(string? address) => OpenedLinks.Add(address ?? "");

    void IKeyboard.Open(KeyboardEntry entry) => Keyboards.Add(entry);

    void INativeDialogs.ShowAlert(
        string? title, string? message, string? negativeButtonTitle, string? positiveButtonTitle, int alertIdx) =>
        Alerts.Add(new NativeAlert(title, message, negativeButtonTitle, positiveButtonTitle, alertIdx));

    void INativeDialogs.ShowViralSurvey(string question, params string[] answers) => Surveys.Add([question, .. answers]);

    bool IOtherApps.DetectGame(string packageName) => InstalledApps.Contains(packageName);

    void IOtherApps.OpenGame(string packageName) => OpenedApps.Add(packageName);

    void IOtherApps.ShareCustomImage(string message, string? link, string imageFilePath) =>
        Shares.Add(new SharedImage(message, link, imageFilePath));

    /// <summary>What a native alert was asked to show.</summary>
    public sealed record NativeAlert(string? Title, string? Message, string? Negative, string? Positive, int Number);

    /// <summary>What the share sheet was given.</summary>
    public sealed record SharedImage(string Message, string? Link, string FilePath);
}
