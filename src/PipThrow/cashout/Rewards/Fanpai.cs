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
    private bool isPaid;

    // The card's motions, made with it and played when their time comes: its two turns, of which one runs at a time, the
    // gathering, and the shake of its back's icon, which rocks about where the icon rested when it began.
    private Tween turnDown = null!;
    private Tween turnUp = null!;
    private Tween gather = null!;
    private Tween shake = null!;
    private DelayedCall shakeAgain = null!;
    private Tween? turn;
    private float shakeRest;

    /// <summary>A card that was dealt nothing pays nothing.</summary>
    public FanPaiItemData fanPaiItemData { get; private set; } = new(0, 0);

    public float awardCount => fanPaiItemData.rewardCount;

    public void InitData(FanPaiItemData data)
    {
        fanPaiItemData = data;
        Log.Error(panelFanPaiReward.Describe(data));
        Amount.Write(awardTxt, awardCount);
        AwardIcon.Enabled = data.Pays;
        if (data.Pays)
        {
            AwardIcon.ShowAtNativeSize(panelFanPaiReward.RewardSprite(data.rewrdType));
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
        TurnOver(turnUp);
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
        Action showBackWhileTurnedAway = () => backRtf.Active = float.CosPi(Object.Yaw / 180) < 0;
        turnDown = Object.YawTo(180, TurnDownSeconds, Ease.OutQuad).EachStep(showBackWhileTurnedAway).Then(GatherAndSpread).Held();
        turnUp = Object.YawTo(0, TurnUpSeconds, Ease.OutQuad).EachStep(showBackWhileTurnedAway).Held();
        gather = Object.MoveLocal(Vector2.Zero, GatherSeconds, Ease.InOutSine).ThereAndBack().Then(ShakeIcon).Held();
        shake = IconRtf.Animate(0, ShakeVibrations, ShakeSeconds, SwingTo).Then(IconRtfShakeDelayer).Held();
        shakeAgain = PrepareCallLater(ShakeSeconds, ShakeIcon);
    }

    private void FanpaiAniDelay() => TurnOver(turnDown);

    private void GatherAndSpread() => gather.Replay();

    private void ShakeIcon()
    {
        shakeRest = IconRtf.LocalRotation;
        for (var swing = 1; swing < ShakeVibrations; swing++)
        {
            var side = swing % 2 == 1 ? 1 : -1;
            var strayed = float.CosPi(Rng.Float(-ShakeRandomness, ShakeRandomness) / 180);
            shakeAngles[swing] = side * ShakeStrength * (1 - ((swing - 1f) / ShakeVibrations)) * strayed;
        }

        shake.Replay();
    }

    private void SwingTo(float at)
    {
        var swing = Math.Min((int)at, ShakeVibrations - 1);
        IconRtf.LocalRotation = shakeRest + float.Lerp(shakeAngles[swing], shakeAngles[swing + 1], at - swing);
    }

    private void IconRtfShakeDelayer() => shakeAgain.Start();

    /// <summary>The back shows for as long as the card faces away.</summary>
    private void TurnOver(Tween way)
    {
        turn?.Cancel();
        turn = way.Replay();
    }
}
