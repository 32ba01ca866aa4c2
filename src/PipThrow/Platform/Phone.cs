namespace PipThrow;

/// <summary>What a phone provides. The desktop program has a stand-in for each part, and the tests a fake.</summary>
public sealed class Phone
{
    public ILinks Links { get; init; } = null!;

    public IKeyboard Keyboard { get; init; } = null!;

    public INativeDialogs Dialogs { get; init; } = null!;

    public IOtherApps Apps { get; init; } = null!;

    public IPublisher Publisher { get; init; } = null!;

    /// <summary>The same on every launch, and different on every device.</summary>
    public string DeviceId { get; init; } = "";
}
