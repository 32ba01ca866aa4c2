namespace PipThrow.Tests;

/// <summary>Once a screen is up, its steps make nothing for the collector to clear, however long it stays.</summary>
public sealed class SteadyScreenTests : IDisposable
{
    private static readonly Dictionary<string, Action<TestGame>> Screens = new()
    {
        ["store, with its NEW badge"] = game => game.OpenStore(),
        ["coin shop"] = game => game.OpenCoinShop(),
        ["coin shop over the store"] = game =>
        {
            game.OpenStore();
            game.OpenCoinShop();
        },
        ["a receipt, with its countdown"] = game => game.Open<PanelRedeemEmail>(),
        ["statistics overlay"] = _ => TechMgr.Stats.ShowFPS(),
    };

    private readonly TestGame game = new();

    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void A_screen_that_stays_open_allocates_nothing(string screen)
    {
        game.OpenGate(diamonds: 40).StartAtStage(2);
        Screens[screen](game);
        game.Run(1);
        var bytes = 0L;
        game.StepCost = (_, allocated) => bytes += allocated;

        game.Run(4);

        Assert.Equal(0, bytes);
    }
}
