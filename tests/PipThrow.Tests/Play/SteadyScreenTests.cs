namespace PipThrow.Tests;

/// <summary>Once a screen is up, its steps make nothing for the collector to clear, however long it stays.</summary>
public sealed class SteadyScreenTests : IDisposable
{
    /// <summary>Long enough for the store's tabs to bounce and for the flip cards to shake a second time.</summary>
    private const float CountedSeconds = 12;

    /// <summary>How to open each screen, and how long after that the counting starts.</summary>
    private static readonly Dictionary<string, (Action<TestGame> Open, float Settling)> Screens = new()
    {
        ["store, with its NEW badge and bouncing tabs"] = (game => game.OpenStore(), 1),
        ["coin shop"] = (game => game.OpenCoinShop(), 1),
        ["coin shop over the store"] = (game =>
        {
            game.OpenStore();
            game.OpenCoinShop();
        }, 1),
        ["a receipt, with its countdown"] = (game => game.Open<PanelRedeemEmail>(), 1),
        ["statistics overlay"] = (_ => TechMgr.Stats.ShowFPS(), 1),
        ["play, as the reversal dial runs either way"] = (game =>
            game.Enter(new StageParameters { knifeLeft = 5, rotateSpeedMin = 120, rotateSpeedMax = 120, reverseTime = 2 }), 1),
        ["a reward pop-up, as its close button shows and its confetti ends"] = (_ => MoneyUi.Open<PanelGeneralGoldReward>(), 1),
        ["the first-clear gift, as its claim button shows and pulses"] = (_ => MoneyUi.Open<PanelSuccessOneGift>(), 0.5f),
        ["play, as the statistics are saved and committed at a new minute, not the first"] = (game =>
            game.RunUntil(() => TechMgr.Stats.AppTimeInSeconds > 175, limitSeconds: 180), 0),
        ["the flip-card board, as its cards are dealt anew and logged"] = (_ => MoneyUi.Open<PanelFanPaiReward>(), 1),
    };

    private readonly TestGame game = new();

    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_screen_that_stays_open_allocates_nothing(string screen)
    {
        game.OpenGate(diamonds: 40).StartAtStage(2);
        var (open, settling) = Screens[screen];
        open(game);
        game.Run(settling);
        var bytes = 0L;
        game.StepCost = (_, allocated) => bytes += allocated;

        game.Run(CountedSeconds);

        Assert.Equal(0, bytes);
    }
}
