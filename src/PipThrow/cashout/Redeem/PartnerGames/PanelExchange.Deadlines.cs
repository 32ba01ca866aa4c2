using static PipThrow.ExchangeStatuLevel;
using static PipThrow.GameExchangeData;

namespace PipThrow;

// The countdowns. At its deadline a waiting level moves on if enough videos were watched, and lapses if not.
public sealed partial class PanelExchange : IFrameListener
{
    // The two levels' deadlines, as they were when the record was last shown.
    private DateTime pauseT, twopauseT;

    public void OnFrame()
    {
        ShowGameCoinGetTimeLimit();
        ShowGameTwoCoinGetTimeLimit();
        ShowGameCoinGetTimeLimitVer();
        ShowGameCoinGetTimeLimitVerTwo();
    }

    private void ShowGameCoinGetTimeLimit() => CountDown(LevelOne, Processing, pauseT, processingTimeTxt, OneLevelProcessing);

    private void ShowGameTwoCoinGetTimeLimit() =>
        CountDown(LevelTwo, Processing, twopauseT, processingTimeTxtTwoLevel, TwoLevelProcessing);

    private void ShowGameCoinGetTimeLimitVer() => CountDown(LevelOne, Verifying, pauseT, verifyingTimeTxt, OneLevelVerifying);

    private void ShowGameCoinGetTimeLimitVerTwo() =>
        CountDown(LevelTwo, Verifying, twopauseT, verifyingTimeTxtTwoLevel, TwoLevelVerifying);

    /// <summary>One frame of a waiting state; nothing happens unless the level is in that state.</summary>
    private void CountDown(int level, ExchangeStatuLevel state, DateTime deadline, Countdown clock, VideoDemand videos)
    {
        if (gameExchangeData?.StateOf(level) != state)
        {
            return;
        }

        clock.ShowTimeTo(deadline);
        if (Clock.LocalNow >= deadline)
        {
            EndWait(level, next: videos.IsMet ? state + 1 : Normal);
        }
        else if (videos.IsMet)
        {
            videos.ShowAsMet();
        }
    }

    private void EndWait(int level, ExchangeStatuLevel next)
    {
        if (level == LevelOne)
        {
            Log.Error("666");
        }

        var (coins, verifyDays) =
            level == LevelOne ? (OneredeemLevelGoldCount, OneverifyTime) : (TworedeemLevelGoldCount, TwoverifyTime);
        var data = DataManager.Instance.GameExchangeDataGet(gameSelectCurrentId)!;
        data.SetState(level, next);
        if (next == Verifying)
        {
            data.SetDeadline(level, DateText.InDays(verifyDays));
        }

        DataManager.Instance.GameExchangeDataSet(gameSelectCurrentId, data);
        if (next != Normal)
        {
            PartnerGame.RecordStep(gameSelectCurrentId, next, coins);
        }
    }
}
