/*
 * Builds the placeholder's screen as a detached canvas, which the caller puts under a world's
 * root, and hands the moving parts to the VideoPlaceholder component on it.
 */
namespace PipThrow.Desktop;

/// <summary>The screen that shows where a phone would play a rewarded video.</summary>
internal static class VideoPlaceholderLayout
{
    public static SceneObject Build(Action ended)
    {
        var screen = new SceneObject("Video").With(new Canvas(CanvasOrder.Splash))
            .With(new VideoPlaceholder(ended), out var video);
        // Fully opaque, so that the game does not show through.
        screen.Backdrop(alpha: 1);
        screen.Headline("Title", "Video break", 96).At(0, 560).Sized(900, 140);

        var frame = screen.Shape("Frame", Palette.DarkGrape, 48).At(0, 110).Sized(960, 640).With(new Mask { CornerRadius = 48 });
        // At 1200 the rays are larger than the frame of 960 by 640, and its mask cuts them off at
        // the rounded edge.
        frame.Picture("Rays", "ui/light-rays", Color.White.WithAlpha(0.5f)).Sized(1200);
        video.Fruit = frame.Picture("Fruit", "fruits/orange").Sized(420);
        frame.Shape("Play", Palette.Ink.WithAlpha(0.85f), 90).Sized(180).Icon("play", 110);

        var track = screen.Shape("Track", Palette.Slate, 14).At(0, -280).Sized(960, 28).With(new Mask { CornerRadius = 14 });
        // The track's mask also rounds the fill, which has no corner radius of its own.
        video.Progress = track.Add(new Slider(track.Shape("Fill", Palette.Sun).Filling()));
        video.TimeLeft = screen.Headline("Time Left", "", 60).At(0, -400).Sized(960, 100).Need<Label>();
        screen.Paragraph("Note", "On a phone, a video would play here.", 44, Palette.Sand).At(0, -510).Sized(960, 80);
        return screen;
    }
}
