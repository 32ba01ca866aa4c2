namespace PipThrow;

/// <summary>How a redeem level looks while it waits for a deadline and for videos.</summary>
public sealed class WaitingGroup : LevelGroup
{
    public Countdown TimeTxt = null!;
    public Label Days = null!;
    public Label Videos = null!;
    public Slider VideoSlider = null!;
    public Label ProgressBarTx = null!;
    public SceneObject Sider = null!;

    /// <summary>Asks for videos.</summary>
    public SceneObject VideoDecTxtFont = null!;

    /// <summary>Says that enough were watched.</summary>
    public SceneObject VideoDecTxt = null!;

    private int videosNeeded;

    public bool HasEnoughVideos => DataManager.Instance.VideoCount >= videosNeeded;

    public void ShowTerms(int days, int videos)
    {
        var watched = DataManager.Instance.VideoCount;
        videosNeeded = videos;
        (Days.Text, Videos.Text) = ($"{days}", $"{videos}");
        (VideoSlider.Maximum, VideoSlider.Value) = (videos, watched);
        ProgressBarTx.Text = $"{Amount.Text(watched)}/{videos}";
    }

    public void ShowWhetherVideosAreDue()
    {
        VideoDecTxt.Active = HasEnoughVideos;
        Sider.Active = VideoDecTxtFont.Active = !HasEnoughVideos;
    }
}
