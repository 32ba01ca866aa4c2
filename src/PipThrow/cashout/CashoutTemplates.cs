/*
 * Pairs the reward layer's paths with the functions that build their layouts. Templates copies the
 * pairs into its own table, and MoneyUi asks for a window by its class name under the folder
 * prefix. A window opened that way therefore needs an entry under its exact class name.
 */
namespace PipThrow;

/// <summary>The reward layer's templates, by path.</summary>
internal static class CashoutTemplates
{
    /// <summary>
    /// Builds a new list at each read. Confetti's path is entered as it stands, while the others
    /// get the folder.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, Func<SceneObject>>> All =>
    [
        new(Confetti.Template, EffectLayout.Confetti),
        InFolder(Payout.DiamondEffect, EffectLayout.Diamonds),
        InFolder(Payout.CoinEffect, EffectLayout.Coins),
        InFolder(nameof(PanelGeneralGemReward), RewardPopupLayout.Diamonds),
        InFolder(nameof(PanelGeneralGoldReward), RewardPopupLayout.Coins),
        InFolder(nameof(PanelGemBigReward), RewardPopupLayout.BigDiamonds),
        InFolder(nameof(PanelSuccessOneGift), RewardPopupLayout.Gift),
        InFolder(nameof(PanelFanPaiReward), FlipBoardLayout.Build),
        InFolder(nameof(PanelExchange), ExchangeLayout.Build),
        InFolder(nameof(PanelWriteEmail), RequestLayout.PartnerForm),
        InFolder(nameof(PanelRedeemEmail), RequestLayout.PartnerReceipt),
        InFolder(nameof(PanelRecord), RecordsLayout.PartnerRecords),
        InFolder(nameof(Panelexplain), RulesLayout.PartnerRules),
        InFolder(nameof(PanelPaypalExchange), CashCardsLayout.Build),
        InFolder(nameof(PanelRedeemConfirm), RequestLayout.CardConfirmation),
        InFolder(nameof(PanelPaypalWriteEmail), RequestLayout.CardForm),
        InFolder(nameof(PanelPaypalRedeemEmail), RequestLayout.CardReceipt),
        InFolder(nameof(PanelPaypalRecord), RecordsLayout.CardRecords),
        InFolder(nameof(PanelPaypalexplain), RulesLayout.CardRules),
        InFolder(nameof(PanelTips), ToastLayout.Build),
    ];

    /// <summary>
    /// The prefix must match the one that MoneyUi.Make adds: Open&lt;PanelTips&gt; asks for
    /// "MoneyUi/PanelTips", which is what nameof(PanelTips) becomes here.
    /// </summary>
    private static KeyValuePair<string, Func<SceneObject>> InFolder(string name, Func<SceneObject> build) =>
        new(MoneyUi.Folder + name, build);
}
