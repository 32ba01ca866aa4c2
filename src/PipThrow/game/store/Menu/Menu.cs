using System.Globalization;

namespace PipThrow;

/// <summary>The pause menu: stage select, options, credits and the skip by video.</summary>
public sealed partial class Menu : Component
{
    // How far the menu and, within it, the options lie to the right while it is closed.
    public const float ClosedX = 550;
    public const float OptionsClosedX = 200;

    /// <summary>How far the skip button comes in from the left.</summary>
    public const float SkipTravel = 250;

    public static Menu instance = null!;

    public SceneObject menuRect = null!;

    /// <summary>The menu button's icons: the first shows while the menu is closed, the second while it is open.</summary>
    public SceneObject[] menuImg = [];

    /// <summary>Covers the play field; a tap on it closes the menu.</summary>
    public SceneObject cancelPanel = null!;
    public SceneObject stageSelectGroup = null!;
    public SceneObject stageNumberObj = null!;
    public SceneObject optionPanel = null!;

    /// <summary>The first icon would not tell: the shared photo hides it too.</summary>
    private bool IsOpen => menuImg[1].Active;

    /// <summary>A button may be held while the menu closes or something opens over it, and must then do nothing.</summary>
    private bool TakesInput => IsOpen && !IsBusyOrCovered;

    private static bool IsBusyOrCovered =>
        Scenes.IsLocked || CoinShopPanel.instance.isPanelShowing || View.creditsPanel.Active || Alert.instance.IsOpen;

    private static GameDb Db => GameStatus.Db;

    private static GameView View => GameScene.view;

    private static GameModel Model => GameScene.model;

    private static Audios Audios => GameMgr.Instance.Audios;

    public void OnMenuBtnDown()
    {
        // What runs between stages, at home or on the gift bar would go on beneath the menu and resume play under it.
        if (!IsOpen && (Model.IsBetweenStages || GameStatus.isHomeShowing || GameStatus.isGiftBarShowing))
        {
            return;
        }

        View.buttonPaypal.Active = false;
        if (GameStatus.isFail)
        {
            return;
        }

        Scenes.ScreenLock(true);
        Audios.PlayButton();
        ShowSwitches();
        if (FBHintObjLP == Vector2.Zero)
        {
            FBHintObjLP = FBHintObj.LocalPosition;
        }

        stageSelectGroup.Active = true;
        if (IsOpen)
        {
            OnCancel(resume: true);
        }
        else
        {
            Open();
        }
    }

    /// <summary>Closes the menu and saves.</summary>
    /// <param name="resume">False when the caller starts a stage change, which unlocks the screen and resumes play.</param>
    public void OnCancel(bool resume)
    {
        if (DataManager.IsRedeemGateOpen())
        {
            View.buttonPaypal.Active = true;
        }

        Scenes.ScreenLock(true);
        GameStatus.stayInScene = StayInScene.Game;
        Model.SaveRecord();
        StopRoutine(nameof(JumpStage));
        HideSocialHint();
        ShowAsOpen(false);

        var skip = View.skipGroup;
        skip.self.MoveLocalX(skip.lPos.X, 0.4f, Ease.InSine).Then(() => skip.self.Active = false);
        optionPanel.MoveLocalX(OptionsClosedX, 0.4f, Ease.InSine);
        SlideTo(ClosedX).Then(() => FinishClosing(resume));
    }

    protected override void OnCreate() => instance = this;

    private static void FinishClosing(bool resume)
    {
        GameStatus.isMenuShowing = false;
        if (resume)
        {
            // The entry of a stage chosen with the arrows has been waiting for this moment, and takes the lock over.
            Scenes.ScreenLock(Model.IsBetweenStages);
            GameStatus.isRevive = false;
            Model.ResumeAll();
        }
    }

    /// <summary>The player has found the menu, so the bubble that points at it can go.</summary>
    private static void DismissButtonHint()
    {
        var stage = Db.nowStageOrder;
        if (stage >= 2 && Db.menuBtnDialogShowCount <= 3 && GameStatus.stageDataList[stage - 1].coinLeft > 0)
        {
            var button = View.menuGroup;
            button.enterImgObj.CancelTweens();
            button.enterImgObj.Scale = Vector2.One;
            button.dialog.FadeTo(0, 0.5f);
            button.dialogText.FadeTo(0, 0.5f).Then(() => button.dialog.Active = false);
        }
    }

    private void Open()
    {
        Model.PauseAll();
        GameStatus.stayInScene = StayInScene.Null;
        GameStatus.isMenuShowing = true;
        View.skipGroup.self.LocalPosition = View.skipGroup.lPos;
        ShowStageNumber();
        ShowAsOpen(true);
        SlideTo(0);
        menuRect.Delay(0.2f, BringInOptions);
        DismissButtonHint();
        Db.menuShowCount++;
    }

    private void BringInOptions()
    {
        // Only the newest stage can be skipped.
        var skip = View.skipGroup;
        skip.self.Active = Model.nowStageOrder >= Db.highestStageOrderStay;
        skip.self.MoveLocalX(skip.lPos.X + SkipTravel, 0.4f, Ease.InOutSine);
        optionPanel.MoveLocalX(0, 0.4f, Ease.InOutSine).Then(() =>
        {
            Scenes.ScreenLock(false);
            GameStatus.stayInScene = StayInScene.Menu;
            OfferSocialReward();
        });
    }

    private Tween SlideTo(float x)
    {
        menuRect.CancelTweens();
        return menuRect.Animate(menuRect.AnchorOffset.X, x, 0.5f, PlaceAt, Ease.InOutSine);
    }

    private void PlaceAt(float x) => menuRect.AnchorOffset = menuRect.AnchorOffset with { X = x };

    private void ShowAsOpen(bool isOpen)
    {
        menuImg[0].Active = !isOpen;
        menuImg[1].Active = cancelPanel.Active = isOpen;
    }

    /// <summary>Shows the stage, and an arrow that has no stage beyond it as out of use; pressed, it still refuses aloud.</summary>
    private void ShowStageNumber()
    {
        stageNumberObj.Need<Label>().Text = (Db.nowStageOrder + 1).ToString(CultureInfo.InvariantCulture);
        leftImg1.Parent!.Opacity = Db.nowStageOrder > 0 ? 1 : UnavailableOpacity;
        rightImg1.Parent!.Opacity = Db.nowStageOrder < HighestChoosable ? 1 : UnavailableOpacity;
    }
}
