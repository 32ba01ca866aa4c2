/*
 * Runs one session: claims the data folder, opens the log, then drives a window and a device
 * through the frame loop until that is over. Once the log is open, an unexpected exception is
 * logged in full and replaced by a FatalException that points to the log, while a FatalException
 * passes through unchanged. Progress is saved by Device.ShutDown, reached from the normal end of
 * Play or from the callback for a lost display.
 */
namespace PipThrow.Desktop;

/// <summary>One run of the game on the desktop, from claiming the data folder to the last save.</summary>
internal static class DesktopApp
{
    private const string LogFileName = "log.txt";

    public static void Run(Options options)
    {
        // Whatever can be refused without writing comes first, so that a refused start changes nothing.
        var folder = DataFolder.Locate(options.DataDir);
        var settings = Settings.Load(folder);
        var art = new ArtLoader(Game.AssetLibrary);
        GameWindow.ConnectToDisplay();
        // Disposal runs in reverse order, so the exit deadline still covers closing the log and
        // releasing the claim.
        using var signals = new ExitSignals();
        using var claim = ClaimOrSayWhyNot(folder);
        using var log = OpenLog(folder, settings);
        using var web = new WebAgent();
        try
        {
            using var window = GameWindow.Open(options.Software, options.OpenGl, log);
            var preferences = new Preferences(folder, log);
            var host = new WorldHost(
                folder, Game.AssetLibrary, log, preferences, web, new Mixer(), TimeProvider.System, new Random());
            Play(window, new Device(host), settings, art);
            log.Write(LogLevel.Info, "Saved and closed");
        }
        catch (Exception error) when (error is not FatalException)
        {
            // The window is already disposed here, but the log is still open because it was
            // declared outside the try.
            log.Write(LogLevel.Exception, error.ToString());
            throw new FatalException($"the game failed; see {Path.Combine(folder, LogFileName)}");
        }
    }

    private static DataFolder ClaimOrSayWhyNot(string folder)
    {
        try
        {
            return DataFolder.Claim(folder);
        }
        catch (FatalException refusal) when (refusal.Dialog is not null)
        {
            GameWindow.Tell($"{GameWindow.Title} is already open", refusal.Dialog);
            throw;
        }
    }

    private static Logbook OpenLog(string folder, Settings settings)
    {
        var log = new Logbook(Path.Combine(folder, LogFileName), TimeProvider.System);
        foreach (var secret in settings.Secrets)
        {
            log.Conceal(secret);
        }

        log.Write(LogLevel.Info, $"{GameWindow.Title} {Program.Version}");
        return log;
    }

    /// <summary>Runs inside the display's library, which ends the process as soon as this returns.</summary>
    private static void SaveAfterDisplayLoss(Device device)
    {
        // The frame loop does not regain control after this, so the save and the closing log entry
        // have to happen here.
        var saved = device.ShutDown();
        device.Game.Host.Log.Write(LogLevel.Info, saved ? "Saved and closed" : "Progress could not be saved");
        Console.Error.WriteLine($"pipthrow: the display was lost; {(saved ? "progress was saved" : "progress could not be saved")}");
    }

    private static void Play(GameWindow window, Device device, Settings settings, ArtLoader art)
    {
        var host = device.Game.Host;
        using var sound = new SoundDevice(host.Mixer, host.Log);
        var loop = new FrameLoop(window, device, sound);
        DisplayErrors.Watch(window.X11Window, () => SaveAfterDisplayLoss(device), text => host.Log.Write(LogLevel.Warning, text));
        Game.Launch(device.Game, settings, DesktopPhone.Create(device, settings, address => SDL.SDL3.SDL_OpenURL(address)));

        using (var icon = art.TakeIcon())
        {
            window.Show(icon);
        }

        loop.RunFrame();
        host.Log.Write(LogLevel.Info, "First frame shown");
        // A pause that comes before the device has opened is not lost: SetPaused remembers it and
        // Open applies it.
        sound.OpenInBackground();
        art.WarmUpInBackground(host.Log);
        while (!loop.IsOver)
        {
            loop.RunFrame();
        }

        // False means that the commit failed; workers that overrun their patience only cause a
        // warning. Throwing also skips the "Saved and closed" entry in Run.
        if (!device.ShutDown())
        {
            throw new FatalException($"progress could not be saved in {host.DataFolder}");
        }
    }
}
