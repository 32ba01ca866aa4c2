namespace PipThrow;

/// <summary>Asks the publisher for rewarded videos, and runs the reward in the frame loop once a video has closed.</summary>
public sealed class DuvarOdiVadirir : Component, IFrameListener, IMessageReceiver
{
    /// <summary>The scene object to which the publisher's library sends its messages.</summary>
    public const string ObjectName = nameof(DuvarOdiVadirir);

    /// <summary>The reward of the latest request. It stays after it has run.</summary>
    public Action? showRewardAdsSucceedAction;

    /// <summary>Raised on the library's thread, and cleared on ours.</summary>
    private bool isAward;

    public static DuvarOdiVadirir Instance { get; private set; } = null!;

    public ChannelAdsClient rewardAds { get; private set; } = null!;

    /// <summary>A second line, for tracking events only.</summary>
    public ChannelAdsClient UmEvent { get; private set; } = null!;

    private static bool IsNewPlayer => DataManager.Instance.SuccessTimes == 1;

    /// <summary>All that a video button does: asks for the video, stores its reward and reports the tap.</summary>
    public void RequestVideo(Action reward)
    {
        rewardAds.ShowChannelAds();
        showRewardAdsSucceedAction = reward;
        ReportVideoTap();
    }

    public void ReportVideoTap()
    {
        UmEvent.Umvideo_ad_btn_click();
        if (IsNewPlayer)
        {
            UmEvent.Umnew_user_video_ad_btn_click();
        }
    }

    /// <summary>Every reward reports this when it runs.</summary>
    public void ReportVideoComplete()
    {
        UmEvent.Umvideo_ad_complete();
        if (IsNewPlayer)
        {
            UmEvent.Umnew_user_video_ad_complete();
        }
    }

    /// <summary>The publisher's mark on this player; "1" opens the redeem gate in its usual mode.</summary>
    public void UserState(string s)
    {
        Log.Error($"用户判断{s}");
        SaveDataManger.Instance.SetString(nameof(PrefsKeyTavik.UserState), s);
    }

    public void OnMessage(string message, string text)
    {
        if (message == nameof(UserState))
        {
            UserState(text);
        }
    }

    public void OnFrame()
    {
        if (Interlocked.Exchange(ref isAward, false))
        {
            showRewardAdsSucceedAction?.Invoke();
        }
    }

    protected override void OnCreate()
    {
        Instance = this;
        Log.Error("初始化广告");
        rewardAds = new ChannelAdsClient();

        // The handler may run on a thread that has no current world.
        var log = World.Current.Host.Log;
        rewardAds.OnAdClosed += (_, _) =>
        {
            log.Write(LogLevel.Error, "激励视频播放完成：发放奖励");
            Volatile.Write(ref isAward, true);
        };
        UmEvent = new ChannelAdsClient();
        UmEvent.Uminit();
    }
}
