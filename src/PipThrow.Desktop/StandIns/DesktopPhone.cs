namespace PipThrow.Desktop;

/// <summary>Puts the desktop's stand-ins together as the game's phone.</summary>
internal static class DesktopPhone
{
    /// <summary>
    /// Touches the disk: loading the device id reads it from the host's data folder, or writes a
    /// new one there.
    /// </summary>
    public static Phone Create(Device device, Settings settings, Func<string, bool> openInBrowser)
    {
        var host = device.Game.Host;
        var dialogs = new DialogHost(device);
        return new Phone
        {
            Links = new LinksStandIn(dialogs, host.Log, openInBrowser),
            Keyboard = new KeyboardStandIn(dialogs),
            Dialogs = new NativeDialogsStandIn(dialogs, device.Game),
            Apps = new OtherAppsStandIn(dialogs),
            Publisher = new PublisherStandIn(device, settings),
            SocialNetwork = new SocialNetworkStandIn(host.Log),
            DeviceId = DeviceIdFile.Load(host.DataFolder, host.Log),
        };
    }
}
