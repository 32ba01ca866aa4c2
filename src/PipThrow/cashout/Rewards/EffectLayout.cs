namespace PipThrow;

/// <summary>The confetti and the two showers.</summary>
internal static class EffectLayout
{
    private const int ShowerPieces = 14;
    private const int ConfettiPieces = 72;

    private static readonly Color[] ConfettiColors = [Palette.Melon, Palette.Sun, Palette.Sky, Palette.Leaf, Palette.Grape];

    public static SceneObject Diamonds() => Shower(Payout.DiamondEffect, CashoutKit.DiamondSprite);

    public static SceneObject Coins() => Shower(Payout.CoinEffect, CashoutKit.TokenSprite);

    public static SceneObject Confetti()
    {
        var root = new SceneObject(PipThrow.Confetti.Template) { IgnoresTweenPause = true };
        for (var i = 0; i < ConfettiPieces; i++)
        {
            var isDot = i % 3 == 0;
            root.Shape("Piece", ConfettiColors[i % ConfettiColors.Length], isDot ? 13 : 5).Sized(26, isDot ? 26 : 42);
        }

        return root.Filling().With(new Confetti());
    }

    private static SceneObject Shower(string name, string sprite)
    {
        // Lifted, so that it also flies over a window that opens meanwhile.
        var root = new SceneObject(name).Sorted(1).With(new CashEffect(), out var effect);
        for (var i = 0; i < ShowerPieces; i++)
        {
            effect.childsRtf.Add(root.Picture("Piece", sprite).Sized(88).Scaled(0));
        }

        return root;
    }
}
