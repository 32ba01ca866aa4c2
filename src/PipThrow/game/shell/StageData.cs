namespace PipThrow;

/// <summary>The player's saved progress on one stage.</summary>
public sealed class StageData
{
    /// <summary>Seconds played.</summary>
    public int stageTimer;

    public int failCount;

    /// <summary>Coins still to collect; -1 until the stage has been allotted its coins.</summary>
    public int coinLeft = -1;

    public int coinEarned;
    public int storeEnterCount;
    public int skipOnAttempt = -1;

    /// <summary>The knives thrown in each failed attempt.</summary>
    public List<int> shotCountWhenFailList = [];

    /// <summary>A copy that shares nothing that play changes, for a worker to read.</summary>
    public StageData Copy()
    {
        var copy = (StageData)MemberwiseClone();
        copy.shotCountWhenFailList = shotCountWhenFailList is null ? [] : new List<int>(shotCountWhenFailList);
        return copy;
    }
}
