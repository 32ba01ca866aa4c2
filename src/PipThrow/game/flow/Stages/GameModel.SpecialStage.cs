/*
 * Dresses a special stage with its backdrop and white text, and runs the ribbon that announces it.
 * BossOrderOf decides which stages are special, and it takes stage numbers, which are one above
 * nowStageOrder. SetBossLook shows the backdrop at once on a retry, while SpreadBossLook grows it
 * after a clear. The ribbon is titled, brought on from the left and sent off to the right;
 * PutRibbonAway ends it at any point, so a new stage change starts clean.
 */
namespace PipThrow;

// The look of a special stage, and the ribbon that announces it.
public sealed partial class GameModel
{
    /// <summary>To either side of the screen, in world units.</summary>
    private const float RibbonOffScreenX = 20;

    private static GameView.BossRibbon Ribbon => View.bossRibbon;

    /// <summary>Which of the special stages has that number, from 0; -1 for an ordinary stage.</summary>
    private static int BossOrderOf(int stageNumber) => Tuning.BossShowInStageNumList.IndexOf(stageNumber);

    /// <summary>A retry gets the look at once; after a clear the strip's scroll brings it.</summary>
    private void SetBossLook(bool isClearStage)
    {
        // The list holds numbers counted from 1: at nowStageOrder 4 it is asked for 5. An ordinary
        // stage leaves -1.
        nowBossStage = BossOrderOf(nowStageOrder + 1) >= 0 ? nowStageOrder + 1 : -1;
        // Stops a SpreadBossLook still growing, which would go on changing the scale set below.
        View.bossBg.CancelTweens();
        View.bossBg.Active = false;
        if (nowBossStage < 1)
        {
            MatchTextToWall(Db.nowWallOrder);
        }
        else if (!isClearStage)
        {
            ShowBossBackdrop(SpecialStageLayout.BackdropFullScale);
        }
    }

    private static void SpreadBossLook()
    {
        ShowBossBackdrop(scale: 0.9f);
        View.bossBg.ScaleTo(SpecialStageLayout.BackdropFullScale, 0.5f);
    }

    private static void ShowBossBackdrop(float scale)
    {
        GameStatus.isBossStage = true;
        View.bossBg.Active = true;
        View.bossBg.Scale = new Vector2(scale);
        View.bossBg.MakeLastSibling();
        View.UITextColor = Color.White;
    }

    private void TitleRibbon()
    {
        // The index counts from 0, so the first special stage reads "Special Level 1"; on an
        // ordinary stage the old title stays.
        if (BossOrderOf(nowStageOrder + 1) is >= 0 and var order)
        {
            Ribbon.titleText.Need<Label>().Text = $"Special Level {order + 1}";
        }
    }

    private void BringRibbonOn()
    {
        Ribbon.group.Active = true;
        GameStatus.isSomeIntroShowing = true;
        // Only the first special stage explains itself, and only while it is the newest stage
        // reached.
        SetRibbonExplains(BossOrderOf(nowStageOrder + 1) == 0 && IsNewestStage);

        Ribbon.face.Scale = Ribbon.titleText.Scale = Vector2.Zero;
        Ribbon.ribbon.Position = Ribbon.ribbon.Position with { X = -RibbonOffScreenX };
        // Waits 0.25 seconds and slides for 0.2, then face and title grow until 0.65, just before
        // the title starts to blink at 0.75.
        Ribbon.ribbon.MoveX(0, 0.2f, Ease.InSine).After(0.25f).Then(static () =>
        {
            Ribbon.face.ScaleTo(0.5f, 0.2f, Ease.InSine);
            Ribbon.titleText.ScaleTo(1, 0.2f, Ease.InSine);
        });

        // A blink that was cut short may have left the title grey.
        Ribbon.titleText.Need<Label>().Color = Color.White;
        Ribbon.titleText.TintTo(new Color(0.5f, 0.5f, 0.5f), 0.1f).After(0.75f).ThereAndBack(3);
    }

    /// <summary>The long ribbon says what a special stage is, and stays until its button is pressed.</summary>
    private static void SetRibbonExplains(bool explains)
    {
        Ribbon.ribbon.Size = Ribbon.ribbon.Size with { Y = explains ? 720 : 320 };
        SetShown(explains, Ribbon.dialogText, Ribbon.btn, Ribbon.btnShadow);
        if (explains)
        {
            // Only PutRibbonAway raises this again in the ribbon's own code.
            GameStatus.canSkipBossRibbon = false;
            Ribbon.btn.ScaleTo(1.1f, 0.5f, Ease.InOutSine).ThereAndBackForever();
            Ribbon.btnShadow.ScaleTo(1.1f, 0.5f, Ease.InOutSine).ThereAndBackForever();
        }
    }

    private static void StillRibbonButton()
    {
        // The pulses never end by themselves, and stop at whatever scale they have reached, hence
        // the reset to 1.
        Ribbon.btn.CancelTweens();
        Ribbon.btnShadow.CancelTweens();
        Ribbon.btn.Scale = Ribbon.btnShadow.Scale = Vector2.One;
    }

    private static void SendRibbonOff()
    {
        // The entrance in reverse: the title's shrink starts the ribbon's slide, and the group is
        // hidden only when that ends, 0.45 seconds in all.
        Ribbon.face.ScaleTo(0, 0.2f, Ease.OutSine);
        Ribbon.titleText.ScaleTo(0, 0.2f, Ease.OutSine).Then(static () =>
            Ribbon.ribbon.MoveX(RibbonOffScreenX, 0.25f, Ease.OutSine).Then(static () => Ribbon.group.Active = false));
    }

    private static void PutRibbonAway()
    {
        HideAndStill(Ribbon.group);
        StillRibbonButton();
        GameStatus.canSkipBossRibbon = true;
    }
}
