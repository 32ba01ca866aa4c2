/*
 * Builds each window's root, lets Showcase draw the prize and its amount, and then adds the
 * buttons. The video windows share VideoOffer, while the gift gets its own hint and claim button.
 * The builders also fill public fields such as effect, RewardCountTx, openAniGo and closeBtn,
 * which RewardWindow and RewardPopup use without a null check.
 */
namespace PipThrow;

/// <summary>The three pop-ups and the first-clear gift.</summary>
internal static class RewardPopupLayout
{
    public static SceneObject Diamonds()
    {
        var root = CashoutKit.Root(new PanelGeneralGemReward(), out var popup);
        Showcase(popup, "Diamonds!", "ui/diamond-pile", Palette.DarkSky, CashoutKit.DiamondSprite);
        VideoOffer(popup, out popup.claimGemBtnTrf);
        return root;
    }

    public static SceneObject Coins()
    {
        var root = CashoutKit.Root(new PanelGeneralGoldReward(), out var popup);
        Showcase(popup, "Star coins!", "FanpaiImages/FanpaiReward4", Palette.Grape, CashoutKit.TokenSprite);
        VideoOffer(popup, out popup.claimGoldBtnTrf);
        return root;
    }

    public static SceneObject BigDiamonds()
    {
        var root = CashoutKit.Root(new PanelGemBigReward(), out var popup);
        Showcase(popup, "Big reward!", "cashout/diamond-chest", Palette.DarkGrape, CashoutKit.DiamondSprite);
        VideoOffer(popup, out popup.claimBigGemBtnTrf);
        return root;
    }

    public static SceneObject Gift()
    {
        var root = CashoutKit.Root(new PanelSuccessOneGift(), out var gift);
        var view = Showcase(gift, "A gift for you!", "ui/gift-closed", Palette.DarkSky, CashoutKit.DiamondSprite);
        view.Paragraph("Hint", "For clearing your first stage", 44, Palette.Slate).At(0, -262).Sized(780, 70);
        // Hidden at first and, unlike the video offers, without a close button: the player can
        // claim once claimGiftGemBtnTrf has been shown.
        gift.claimGiftGemBtnTrf = view.TextButton("Claim", "Claim", Tone.Green, gift.ClaimButton)
            .At(0, -412).Sized(560, 180).Hidden();
        root.Balances();
        return root;
    }

    /// <summary>
    /// Each popup has its own field for the claim button, so that goes back through the out
    /// parameter, while openAniGo and closeBtn are set here on the shared base.
    /// </summary>
    private static void VideoOffer(RewardPopup popup, out SceneObject claim)
    {
        var view = popup.ViewRtf;
        view.Paragraph("Hint", "Watch a video to collect", 44, Palette.Slate).At(0, -262).Sized(780, 70);
        claim = view.TextButton("Claim", "Claim", Tone.Green, popup.ButtonClaim, "video").At(0, -412).Sized(560, 180);
        popup.openAniGo = view.Picture("Opening", "ui/glow").At(0, 170).Sized(900);
        // Starts hidden because RewardPopup shows it after its delay, and OffersClose reads this
        // same state.
        popup.closeBtn = view.TextButton("Close", "No, thanks", Tone.Grey, popup.ButtonClose)
            .At(0, -690).Sized(520, 160).Scaled(0.82f).Hidden();
    }

    /// <summary>The prize on a lit stage, and its amount on a plate across the stage's lower edge.</summary>
    private static SceneObject Showcase(RewardWindow window, string title, string picture, Color color, string currency)
    {
        var view = window.Body(title, 900, 1160, y: 20);
        var stage = view.Shape("Stage", color, 48).At(0, 150).Sized(780, 560).With(new Mask { CornerRadius = 48 });
        window.effect = stage.Sunburst(Color.White.WithAlpha(0.18f), size: 1000).At(0, 20);
        stage.Halo(Color.White.WithAlpha(0.1f), size: 680).At(0, 20);
        stage.Picture("Prize", picture).At(0, 36).Sized(520, 420).AsImage().Fit = Fit.Inside;
        // The stage is centred at 150 and 560 high, so its lower edge is at 150 - 280 = -130, the
        // chip's height. Whoever moves or resizes the stage must move the chip too.
        view.Chip("Amount", currency, out window.RewardCountTx).At(14, -130).Scaled(1.8f);
        return view;
    }
}
