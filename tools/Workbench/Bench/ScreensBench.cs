namespace PipThrow.Workbench;

/// <summary>
/// Opens each screen in turn and counts what its steps allocate once it has been open for a second. The steps are not
/// drawn: a text that changes is laid out anew when it is drawn, and that allocates.
/// </summary>
internal static class ScreensBench
{
    private const float SettlingSeconds = 1;
    /// <summary>Long enough for what comes round every few seconds, such as a reversal of the fruit.</summary>
    private const float CountedSeconds = 5;

    /// <summary>Every window of the reward layer that opens by itself, without a request or a record behind it.</summary>
    private static readonly Func<CashoutWindow>[] RewardWindows =
    [
        MoneyUi.Open<PanelGeneralGoldReward>,
        MoneyUi.Open<PanelGeneralGemReward>,
        MoneyUi.Open<PanelGemBigReward>,
        MoneyUi.Open<PanelSuccessOneGift>,
        MoneyUi.Open<PanelFanPaiReward>,
        MoneyUi.Open<PanelExchange>,
        MoneyUi.Open<PanelPaypalExchange>,
        MoneyUi.Open<PanelRecord>,
        MoneyUi.Open<PanelPaypalRecord>,
        MoneyUi.Open<Panelexplain>,
        MoneyUi.Open<PanelPaypalexplain>,
    ];

    /// <summary>The bytes, and for each screen that allocated, its name and share.</summary>
    public static (long Bytes, string Detail) AllocatedBytes()
    {
        using var game = new TestGame();
        game.OpenGate(diamonds: 42.5f, coins: 186.25f).StartAtStage(12);
        var counted = new List<(string Screen, long Bytes)>();

        counted.Add(("play", Count(game)));

        // Its memory figures read a file of the system once a second, which is for developers only.
        TechMgr.Stats.ShowFPS();
        counted.Add(("statistics overlay", Count(game)));
        TechMgr.Stats.ShowFPS();
        game.OpenMenu();
        counted.Add(("menu", Count(game)));
        game.Press(Key.Back);
        game.ReachPlay();

        game.OpenStore();
        counted.Add(("store", Count(game)));
        game.OpenCoinShop();
        counted.Add(("store coin shop", Count(game)));
        game.Press(Key.Back);
        game.Press(Key.Back);
        game.ReachPlay();

        game.OpenCoinShop();
        counted.Add(("coin shop", Count(game)));
        game.Press(Key.Back);
        game.ReachPlay();

        foreach (var open in RewardWindows)
        {
            var window = open();
            var name = window.GetType().Name;
            counted.Add((name, Count(game)));
            window.ButtonClose();
            game.Run(0.5f);
        }

        var detail = string.Join(", ", counted.Where(screen => screen.Bytes > 0).Select(screen => $"{screen.Screen} {screen.Bytes}"));
        return (counted.Sum(screen => screen.Bytes), detail);
    }

    private static long Count(TestGame game)
    {
        game.Run(SettlingSeconds);
        var bytes = 0L;
        game.StepCost = (_, allocated) => bytes += allocated;
        game.Run(CountedSeconds);
        game.StepCost = null;
        return bytes;
    }
}
