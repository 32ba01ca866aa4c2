using System.Globalization;

namespace PipThrow;

/// <summary>One card of the flip-card board.</summary>
public sealed class Fanpai : Component
{
    private const float FaceUpSeconds = 1;
    private const float TurnDownSeconds = 0.5f;
    private const float GatherSeconds = 0.5f;
    private const float TurnUpSeconds = 1;
    private const float ShakeSeconds = 5;
    private const float ShakeStrength = 20;
    private const float BigRewardDelay = 1;

    /// <summary>The swings of one shake; each turns to the other side of the last, ever less far.</summary>
    private const int ShakeVibrations = 10;

    /// <summary>Degrees by which a swing's direction may stray from straight back, which shortens it on the flat.</summary>
    private const float ShakeRandomness = 90;

    /// <summary>The angles that one shake passes through, from rest back to rest.</summary>
    private readonly float[] shakeAngles = new float[ShakeVibrations + 1];

    private SceneObject backRtf = null!;
    private SceneObject IconRtf = null!;
    private Label awardTxt = null!;
    private Image AwardIcon = null!;
    private PanelFanPaiReward panelFanPaiReward = null!;
    private Tween? turn;
    private bool isPaid;

    /// <summary>A card that was dealt nothing pays nothing.</summary>
    public FanPaiItemData fanPaiItemData { get; private set; } = new(0, 0);

    public float awardCount => fanPaiItemData.rewardCount;

    public void InitData(FanPaiItemData data)
    {
        fanPaiItemData = data;
        Log.Error(data.ToString());
        awardTxt.Text = Amount.Text(awardCount);
        AwardIcon.Enabled = data.Pays;
        if (data.Pays)
        {
            var type = data.rewrdType.ToString(CultureInfo.InvariantCulture);
            AwardIcon.ShowAtNativeSize(Assets.Sprite($"FanpaiImages/FanpaiReward{type}"));
        }
    }

    public void PlayAni() => CallLater(FaceUpSeconds, FanpaiAniDelay);

    public void OnBtnClickCallBack()
    {
        // Before the shuffle, a card would pay one reward and then show another.
        if (isPaid || !fanPaiItemData.Pays || !panelFanPaiReward.IsShuffled)
        {
            DuvarOdiVadirir.Instance.ReportVideoTap();
            return;
        }

        DuvarOdiVadirir.Instance.RequestVideo(FanPaiGemRewardSucceedActionCallBack);
        if (panelFanPaiReward.TryEarnBigReward())
        {
            CallLater(BigRewardDelay, DelayShowBigReward);
        }
    }

    /// <summary>Pays once, even when the board has gone by the time the video closes.</summary>
    public void FanPaiGemRewardSucceedActionCallBack()
    {
        if (isPaid)
        {
            return;
        }

        isPaid = true;
        TurnOver(to: 0, TurnUpSeconds);
        Action<float> pay = fanPaiItemData.IsDiamonds ? Payout.Diamonds : Payout.Coins;
        pay(awardCount);
        panelFanPaiReward.slider.Value += 1;
        Payout.CountVideo();
        DuvarOdiVadirir.Instance.UmEvent.Umfanpai_video_ad_complete();
    }

    public void DelayShowBigReward()
    {
        panelFanPaiReward.ButtonClose();
        MoneyUi.Open<PanelGemBigReward>();
    }

    protected override void OnCreate()
    {
        backRtf = Object.ChildAt("BackBtn")!;
        IconRtf = Object.ChildAt("BackBtn/Icon")!;
        awardTxt = Object.ChildAt("AwardTxt")!.Need<Label>();
        AwardIcon = Object.ChildAt(nameof(AwardIcon))!.Need<Image>();
        panelFanPaiReward = Object.Nearest<PanelFanPaiReward>()!;
        backRtf.Need<Button>().Clicked += OnBtnClickCallBack;
    }

    private void FanpaiAniDelay() => TurnOver(to: 180, TurnDownSeconds).Then(GatherAndSpread);

    private void GatherAndSpread() =>
        Object.MoveLocal(Vector2.Zero, GatherSeconds, Ease.InOutSine).ThereAndBack().Then(ShakeIcon);

    private void ShakeIcon()
    {
        var rest = IconRtf.LocalRotation;
        for (var swing = 1; swing < ShakeVibrations; swing++)
        {
            var side = swing % 2 == 1 ? 1 : -1;
            var strayed = float.CosPi(Rng.Float(-ShakeRandomness, ShakeRandomness) / 180);
            shakeAngles[swing] = side * ShakeStrength * (1 - ((swing - 1f) / ShakeVibrations)) * strayed;
        }

        IconRtf.Animate(0, ShakeVibrations, ShakeSeconds, SwingTo).Then(IconRtfShakeDelayer);

        void SwingTo(float at)
        {
            var swing = Math.Min((int)at, ShakeVibrations - 1);
            IconRtf.LocalRotation = rest + float.Lerp(shakeAngles[swing], shakeAngles[swing + 1], at - swing);
        }
    }

    private void IconRtfShakeDelayer() => CallLater(ShakeSeconds, ShakeIcon);

    /// <summary>The back shows for as long as the card faces away.</summary>
    private Tween TurnOver(float to, float seconds)
    {
        turn?.Cancel();
        return turn = Object.YawTo(to, seconds, Ease.OutQuad).EachStep(() => backRtf.Active = float.CosPi(Object.Yaw / 180) < 0);
    }
}
