namespace PipThrow;

/// <summary>The offer of a second chance: the fruit on an alarm clock's dial, and the notice that follows a yes.</summary>
internal static class RevivePanelLayout
{
    private const int Bites = 9;

    public static void Build(SceneObject canvas, GameView view, GameController ctrl)
    {
        var offer = view.revivePanel;
        offer.self = canvas.Backdrop("Revive Panel", alpha: 0.88f).Sorted(OverlayOrder.Offers).Hidden();
        offer.self.Headline("Title", "Continue?", 130).At(0, 800);

        offer.clock = offer.self.Picture("Clock", "revive/clock").At(0, 170).Scaled(1.2f)
            .With(new TouchArea { Down = ctrl.OnReviveAnimationPointerDown });
        offer.fruit = offer.clock.Child("Fruit").Sized(400).With(new Image());
        offer.mask = [.. Enumerable.Range(0, Bites).Select(bite => AddMask(offer.clock, bite))];

        offer.yesBtnObj = offer.self.TextButton("Yes Button", "Revive", Tone.Green, ctrl.OnReviveYesBtnDown, icon: "retry")
            .Sized(560, 190).At(0, -520);
        offer.noBtnObj = offer.self.TextButton("No Button", "No thanks", Tone.Grey, ctrl.OnReviveNoBtnDown)
            .Sized(500, 150).Scaled(0.85f).At(0, -740);

        view.secondChanceObj = canvas.Headline("Second Chance", "Second chance!", 90).At(0, -310).Hidden();
        view.secondChanceObj.Need<Label>().Alpha = 0;
    }

    /// <summary>Its bites are in the dial's colour, and lie over the fruit that is put under it.</summary>
    private static SceneObject AddMask(SceneObject clock, int bite)
    {
        var mask = clock.Child("Mask").Hidden();
        mask.Picture("Bites", FormattableString.Invariant($"revive/bite-{bite}")).Sorted(1);
        return mask;
    }
}
