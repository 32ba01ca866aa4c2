namespace PipThrow;

/// <summary>The videos that one waiting state of a redeem level asks for, and how far the player has got with them.</summary>
public sealed class VideoDemand : Component
{
    public Label Days = null!;
    public Label Videos = null!;
    public Slider VideoSlider = null!;
    public Label ProgressBarTx = null!;

    /// <summary>Holds the slider.</summary>
    public SceneObject Sider = null!;

    /// <summary>Asks for videos.</summary>
    public SceneObject VideoDecTxtFont = null!;

    /// <summary>Says that enough were watched.</summary>
    public SceneObject VideoDecTxt = null!;

    /// <summary>The number of videos asked for.</summary>
    private float Video;

    public bool IsMet => DataManager.Instance.VideoCount >= Video;

    public void ShowTerms(int days, int videos)
    {
        var watched = DataManager.Instance.VideoCount;
        Video = videos;
        (Days.Text, Videos.Text) = ($"{days}", $"{videos}");
        (VideoSlider.Maximum, VideoSlider.Value) = (videos, watched);
        ProgressBarTx.Text = $"{Amount.Text(watched)}/{videos}";
    }

    public void ShowAsMet() => (Sider.Active, VideoDecTxtFont.Active, VideoDecTxt.Active) = (false, false, true);
}
