namespace PipThrow;

/// <summary>The screen that the player is on, which decides what the back key does.</summary>
public enum StayInScene
{
    /// <summary>A transition is under way.</summary>
    Null,
    Game,
    Home,
    Fail,
    Store,
    Menu,
    CoinShop,
    Intro,
    BossReward,
    Worm,
    Credits,
    Revive,
    Alert,
}
