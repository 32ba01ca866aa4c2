/*
 * Keeps two levels as separate pairs of properties and lets callers pick a pair by level number.
 * State and deadline change through separate calls, so SetState leaves the old deadline standing
 * until SetDeadline replaces it.
 */
namespace PipThrow;

/// <summary>One partner game's two redeem levels: the state of each, and the deadline of that state.</summary>
public sealed class GameExchangeData
{
    public const int LevelOne = 1;
    public const int LevelTwo = 2;

    public int exchangeOneStatuLevel { get; set; }

    public string gameCoinOneGetTime { get; set; } = "";

    public int exchangeTwoStatuLevel { get; set; }

    public string gameTwoCoinGetTime { get; set; } = "";

    public static IReadOnlyList<int> Levels() => [LevelOne, LevelTwo];

    /// <summary>
    /// Any level but 1 counts as level two, here and in the methods below: 3 would read
    /// exchangeTwoStatuLevel. The cast checks nothing, so a number outside the enum passes through.
    /// </summary>
    public ExchangeStatuLevel StateOf(int level) =>
        (ExchangeStatuLevel)(level == LevelOne ? exchangeOneStatuLevel : exchangeTwoStatuLevel);

    public string DeadlineOf(int level) => level == LevelOne ? gameCoinOneGetTime : gameTwoCoinGetTime;

    public void SetState(int level, ExchangeStatuLevel state)
    {
        if (level == LevelOne)
        {
            exchangeOneStatuLevel = (int)state;
        }
        else
        {
            exchangeTwoStatuLevel = (int)state;
        }
    }

    public void SetDeadline(int level, string deadline)
    {
        if (level == LevelOne)
        {
            gameCoinOneGetTime = deadline;
        }
        else
        {
            gameTwoCoinGetTime = deadline;
        }
    }
}
