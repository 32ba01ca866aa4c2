using SkiaSharp;

namespace PipThrow.Desktop;

/// <summary>Reads artwork ahead of need, on other threads.</summary>
internal sealed class ArtLoader(AssetLibrary assets)
{
    private const int IconPixels = 128;

    // The first drawing pays for loading the SVG reader, so this one starts at once, while the window is being made.
    private readonly Task<SKImage> icon = Task.Run(() => assets.Render("title/icon", IconPixels));

    public SKImage TakeIcon() => icon.GetAwaiter().GetResult();

    public void WarmUpInBackground(Logbook log) => Task.Run(() =>
    {
        try
        {
            assets.WarmUp();
        }
        catch (Exception error)
        {
            log.Write(LogLevel.Exception, error.ToString());
        }
    });
}
