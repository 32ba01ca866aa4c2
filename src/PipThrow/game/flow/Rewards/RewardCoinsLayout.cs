/*
 * Builds the coin-reward panel hidden on the canvas and leaves its root, coins and still empty
 * amount label in the given panel object.
 */
namespace PipThrow;

/// <summary>The panel of a coin reward: a ring of coins round their amount.</summary>
internal static class RewardCoinsLayout
{
    private const int Coins = 10;
    private const float RingRadius = 300;

    public static void Build(SceneObject canvas, GameView.VideoCoinPanel panel)
    {
        panel.self = canvas.Backdrop("Reward Coins", alpha: 0.45f).Sorted(OverlayOrder.RewardCoins).Hidden();
        panel.self.Picture("Rays", "ui/light-rays", Palette.Sun.WithAlpha(0.55f)).Sized(1300).With(new Spinner(-25));
        panel.textObj = panel.self.Child("Amount").With(new Label("", 200) { Outline = (Palette.DarkSun, 12) });

        for (var i = 0; i < Coins; i++)
        {
            // Angles count in half turns, so 2 * i / 10 goes round once: coin 0 lands at (0, 300)
            // and coin 5 at (0, -300).
            var (sin, cos) = float.SinCosPi(2f * i / Coins);
            panel.coinList.Add(panel.self.Picture("Coin", "ui/coin").Sized(400).At(RingRadius * sin, RingRadius * cos));
        }
    }
}
