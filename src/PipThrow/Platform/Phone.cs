namespace PipThrow;

/// <summary>What a phone provides. The desktop program has a stand-in for each part, and the tests a fake.</summary>
public sealed class Phone
{
    public required ILinks Links { get; init; }

    public required IKeyboard Keyboard { get; init; }

    public required INativeDialogs Dialogs { get; init; }

    public required IOtherApps Apps { get; init; }

    public required IPublisher Publisher { get; init; }

    public required ISocialNetwork SocialNetwork { get; init; }

    /// <summary>The same on every launch, and different on every device.</summary>
    public required string DeviceId { get; init; }
}
