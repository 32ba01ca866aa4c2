namespace PipThrow;

/// <summary>The two rules panels.</summary>
internal static class RulesLayout
{
    private const float RulePitch = 215;

    public static SceneObject PartnerRules() => Build(
        new Panelexplain(),
        "Collect diamonds from the fruit and the lucky cards, or swap star coins for them.",
        "Choose a game and an offer. You need more diamonds than its price.",
        "A request is processed, then verified. Each step asks for a number of videos by its deadline.",
        "With too few videos the request lapses, and its diamonds are not returned.",
        "A verified request stays in review for good. No game receives any coins.");

    public static SceneObject CardRules() => Build(
        new PanelPaypalexplain(),
        "Collect diamonds from the fruit and the lucky cards.",
        "Choose a card. Its diamonds are taken each time you submit a request for it.",
        "The request is reviewed, then processed. It moves on when you open the list after a deadline.",
        "Once you have watched enough videos, each further one takes half an hour off the wait.",
        "At the end of the queue a request goes back to processing. It is never paid.");

    private static SceneObject Build(CashoutWindow panel, params string[] rules)
    {
        var root = CashoutKit.Root(panel);
        var view = panel.Body("How it works", 1000, 1520);
        panel.CornerClose();
        foreach (var (index, text) in rules.Index())
        {
            var rule = view.Child("Rule").Anchored(0.5f, 1).At(0, -250 - (index * RulePitch));
            rule.Shape("Number", Palette.Grape, 44).At(-390, 0).Sized(88).Headline("Text", $"{index + 1}", 52).Filling();
            rule.Paragraph("Text", text, 42, across: Align.Start).At(68, 0).Sized(760, 190);
        }

        view.Notice();
        return root;
    }
}
