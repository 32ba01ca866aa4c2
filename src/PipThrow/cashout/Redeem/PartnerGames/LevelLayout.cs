namespace PipThrow;

/// <summary>The redeem panel's two levels, each with a group for every state.</summary>
internal static class LevelLayout
{
    /// <summary>The middle and the width of what stands to the right of a level's prize.</summary>
    private const float DetailX = 140;
    private const float DetailWidth = 590;

    public static SceneObject One(SceneObject parent, PanelExchange ui)
    {
        var well = Well(parent, "Level One");
        ui.normalOneLevel = well.Prize(out ui.giftGold, out ui.goldIcon, out ui.normalGoldCountTxt)
            .Normal(out ui.normalGemCountTxt, ui.ButtonRedeemOneLevel);
        ui.PrecessingOneLevel = well.Prize(out ui.giftGoldPre, out ui.goldIconPre, out ui.processingOneGoldCountTxt)
            .Processing(out ui.processingTimeTxt, out ui.OneLevelProcessing);
        ui.VerifyingOneLevel = well.Prize(out ui.giftGoldVer, out ui.goldIconVer, out ui.verifyingOneGoldCountTxt)
            .Verifying(out ui.verifyingTimeTxt, out ui.OneLevelVerifying);
        ui.InReviewOneLevel = well.Prize(out ui.giftGoldInReview, out ui.goldIconInReview, out ui.InReviewOneGoldCountTxt)
            .InReview();
        return well;
    }

    public static SceneObject Two(SceneObject parent, PanelExchange ui)
    {
        var well = Well(parent, "Level Two");
        ui.normalTowLevel = well.Prize(out ui.giftGold1, out ui.goldIcon1, out ui.normalGoldCountTxt2)
            .Normal(out ui.normalGemCountTxt2, ui.ButtonRedeemTwoLevel);
        ui.PrecessingTowLevel = well.Prize(out ui.giftGoldPre1, out ui.goldIconPre1, out ui.processingTwoGoldCountTxt)
            .Processing(out ui.processingTimeTxtTwoLevel, out ui.TwoLevelProcessing);
        ui.VerifyingTowLevel = well.Prize(out ui.giftGoldVer1, out ui.goldIconVer1, out ui.verifyingTwoGoldCountTxt)
            .Verifying(out ui.verifyingTimeTxtTwoLevel, out ui.TwoLevelVerifying);
        ui.InReviewTowLevel = well.Prize(out ui.giftGoldInReview1, out ui.goldIconInReview1, out ui.InReviewTwoGoldCountTxt)
            .InReview();
        return well;
    }

    /// <summary>A plate with a partner game's coin and a number of them.</summary>
    public static SceneObject CoinChip(this SceneObject parent, out Image coin, out Label count)
    {
        var chip = parent.Chip("Coins", PartnerGame.All[0].Coin, out count);
        coin = chip.ChildAt("Icon")!.Scaled(0.88f).AsImage();
        coin.UseNativeSize();
        return chip;
    }

    private static SceneObject Well(SceneObject parent, string name) => parent.Picture(name, "ui/panel-inset").Sized(950, 375);

    /// <summary>Begins a state's group with what all of them show.</summary>
    private static SceneObject Prize(this SceneObject well, out Image gift, out Image coin, out Label count)
    {
        var group = well.Child("Group");
        gift = group.Picture("Gift", PartnerGame.All[0].Gift).At(-320, 50).AsImage();
        group.CoinChip(out coin, out count).At(-308, -115).Sized(240, 70);
        return group;
    }

    private static SceneObject Normal(this SceneObject group, out Label price, Action redeem)
    {
        group.Name = "Normal";
        group.Heading("Costs", "Price", 50, Palette.Slate).At(-20, 85).Sized(180, 70);
        group.Chip("Price", CashoutKit.DiamondSprite, out price).At(250, 85).Scaled(1.2f);
        group.TextButton("Redeem", "Redeem", Tone.Green, redeem).At(DetailX + 10, -75).Sized(520, 150);
        return group;
    }

    private static SceneObject Processing(this SceneObject group, out Countdown clock, out VideoDemand demand) =>
        group.Tagged("Processing", Palette.DarkSky).Waiting(out clock, out demand);

    private static SceneObject Verifying(this SceneObject group, out Countdown clock, out VideoDemand demand) =>
        group.Tagged("Verifying", Palette.Grape).Waiting(out clock, out demand);

    private static SceneObject InReview(this SceneObject group)
    {
        Remark(group, "This is the last step. The request stays here: no coins are paid out.");
        return group.Tagged("In review", Palette.DarkLeaf);
    }

    /// <summary>Names the group of a request's state, for the player too, and hides it until that state comes.</summary>
    private static SceneObject Tagged(this SceneObject group, string state, Color color)
    {
        group.Name = state;
        group.Shape("State", color, 38).At(DetailX - 145, 112).Sized(300, 76).Headline("Text", state, 42).Filling(14, 0, 14, 4);
        return group.Hidden();
    }

    private static SceneObject Waiting(this SceneObject group, out Countdown clock, out VideoDemand demand)
    {
        group.Heading("Time", "", 54).At(305, 112).Sized(260, 76).With(new Countdown(), out clock).OneLine(Align.End);

        demand = group.Add(new VideoDemand());
        demand.VideoDecTxtFont = group.Child("Hint").At(DetailX, 0);
        demand.Videos = Term(demand.VideoDecTxtFont, "Videos", "video", x: -295);
        demand.Days = Term(demand.VideoDecTxtFont, "Days", "clock", x: 35);
        demand.Sider = group.CountingBar("Progress", DetailWidth, out demand.VideoSlider, out demand.ProgressBarTx)
            .At(DetailX, -115);
        demand.VideoDecTxt = Remark(group, "Enough videos watched! Each further one shortens the wait.").Hidden();
        return group;
    }

    /// <summary>An icon, a number and its unit, from x rightwards.</summary>
    private static Label Term(SceneObject hint, string unit, string icon, float x)
    {
        hint.Icon(icon, 56, Palette.Slate).At(x + 28, 0);
        hint.Paragraph("Unit", unit.ToLowerInvariant(), 42).At(x + 220, 0).Sized(150, 64).OneLine(Align.Start);
        return hint.Heading(unit, "", 48, Palette.DarkMelon).At(x + 102, 2).Sized(70, 64).OneLine();
    }

    private static SceneObject Remark(SceneObject group, string text) =>
        group.Paragraph("Remark", text, 42, across: Align.Start).At(DetailX, -50).Sized(DetailWidth, 190);
}
