namespace PipThrow.Harness;

// What a player does with the reward layer's windows.
public sealed partial class TestGame
{
    private const float OpeningSeconds = 0.55f;

    /// <summary>The reward layer's topmost window, if one is open.</summary>
    public CashoutWindow? TopWindow => Root.AllShown<CashoutWindow>().LastOrDefault();

    /// <summary>Stores the publisher's mark, which opens the redeem gate, and two balances; for before a launch.</summary>
    public TestGame OpenGate(float diamonds = 0, float coins = 0)
    {
        Preferences.Set(nameof(PrefsKeyTavik.UserState), "1");
        Preferences.Set(nameof(PrefsKeyTavik.GemCount), diamonds);
        Preferences.Set(nameof(PrefsKeyTavik.GoldCount), coins);
        return this;
    }

    /// <summary>Opens a window, and waits until it has its full size.</summary>
    public T Open<T>()
        where T : CashoutWindow
    {
        var window = MoneyUi.Open<T>();
        Run(OpeningSeconds);
        return window;
    }

    /// <summary>Taps the first thing shown under a name or path in the topmost window, and waits for what that opens.</summary>
    public void TapInWindow(string path)
    {
        var window = TopWindow?.Object ?? throw new InvalidOperationException("No reward window is open.");
        Tap(window.SelfAndDescendants()
            .First(part => part.IsShown && part.ToString().EndsWith($"/{path}", StringComparison.Ordinal)));
        Run(OpeningSeconds);
    }

    /// <summary>Types into both fields of the e-mail form on top, and submits it.</summary>
    public void SubmitAddress(string address, string? repeated = null)
    {
        TapInWindow("Address");
        Type(address);
        TapInWindow("Address Again");
        Type(repeated ?? address);
        TapInWindow("Submit");
    }

    /// <summary>Lets the video that was asked for close, and its reward run.</summary>
    public void FinishVideo()
    {
        Phone.Publisher.CloseVideo();
        Step();
    }

    /// <summary>Lets the date move on while no frame runs.</summary>
    public void WaitDays(double days) => Calendar.Advance(TimeSpan.FromDays(days));
}
