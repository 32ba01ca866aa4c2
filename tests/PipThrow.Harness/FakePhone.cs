namespace PipThrow.Harness;

/// <summary>The phone's services in a test: they note what the game asks, and answer as the test says.</summary>
public sealed partial class FakePhone
{
    public FakePublisher Publisher { get; } = new();

    /// <summary>The services for one launch.</summary>
    internal Phone ConnectTo(TestGame game) => new()
    {
        Links = this,
        Keyboard = this,
        Dialogs = this,
        Apps = this,
        Publisher = Publisher,
        SocialNetwork = this,
        DeviceId = DeviceId,
    };
}
