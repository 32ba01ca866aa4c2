namespace PipThrow;

public sealed partial class GameView
{
    /// <summary>The knives-left count and the reversal clock are fainter than the rest.</summary>
    private const float QuietAlpha = 0.75f;

    /// <summary>The colour of all that is written straight on the wall.</summary>
    public Color UITextColor
    {
        get => _uiTextColor;
        set
        {
            _uiTextColor = value;
            Graphic[] written =
            [
                timerText, stageText, stageNumberText, menuGroup.enterImg, menuGroup.closeImg, secondChanceObj.Need<Label>(),
                clockGroup.fastTextObj.Need<Label>(), clockGroup.rotateTextObj.Need<Label>(),
                clockGroup.leftTextObj.Need<Label>(), clockGroup.rightTextObj.Need<Label>(),
                shareGroup.dialogTextUp, shareGroup.dialogTextDown, shareGroup.coinText,
            ];
            Array.ForEach(written, graphic => graphic.Color = value);
            leftCountText.Color = clockGroup.rotateImg.Color = value.WithAlpha(QuietAlpha);
            hudMarks.ForEach(mark => mark.Color = value.WithAlpha(mark.Alpha));
            haloedTexts.ForEach(text => text.Outline = text.Outline with { Color = HaloFor(value) });
        }
    }

    /// <summary>Shows or hides the store's buttons, and the reward layer's with them.</summary>
    public void ActiveStoreUI(bool isActive)
    {
        if (isActive && !GameStatus.enableStore)
        {
            return;
        }

        if (isActive)
        {
            GameScene.instance.StoreCanvas.Object.Active = true;
        }

        GameScene.storeView.panel.Active = isActive;
        if (DataManager.IsRedeemGateOpen())
        {
            buttonGoldAndGem.Active = buttonExchangeGem.Active = buttonPaypal.Active = isActive;
        }
    }

    public void ShowHandKnife(bool isShown) => playerKnife.Active = playerKnifeStaticShadow.Active = isShown;

    public void ShowSkipCost() => skipGroup.coinText.Text = FormattableString.Invariant($"x{GameStatus.skipCost}");

    public void OnBannerLoaded() => GameScene.model.StartRoutine(GameScene.model.ShowBannerIfConditionOk());

    /// <summary>A soft edge that parts a text from a knife or a pattern behind it.</summary>
    private static Color HaloFor(Color text) => text.R > 0.5f ? Palette.Ink.WithAlpha(0.3f) : Color.White.WithAlpha(0.7f);
}
