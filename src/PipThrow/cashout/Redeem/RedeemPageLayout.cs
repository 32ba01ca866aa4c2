namespace PipThrow;

/// <summary>What the two redeem pages have in common: a heading with buttons, above a tall panel.</summary>
internal static class RedeemPageLayout
{
    /// <summary>Adds the heading and the panel to a parent, and returns the panel.</summary>
    public static SceneObject Build(
        SceneObject parent, string panelName, string title, Action rules, Action records, Action close)
    {
        parent.Headline("Title", title, 84).At(-106, 1124).Sized(840, 124).OneLine(Align.Start);
        parent.RoundButton("Close", "close", Tone.Red, close).At(450, 1105);
        parent.RoundButton("Rules", "question", Tone.Blue, rules).At(285, 925).Scaled(0.9f);
        parent.RoundButton("Records", "list", Tone.Blue, records).At(450, 925).Scaled(0.9f);

        var panel = parent.Panel(panelName, 1050, 1900).At(0, -150);
        panel.Notice();
        return panel;
    }
}
