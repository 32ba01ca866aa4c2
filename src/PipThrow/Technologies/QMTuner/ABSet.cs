namespace PipThrow;

/// <summary>One tuning set: the game-wide values and a row for each stage.</summary>
public sealed class ABSet
{
    public string name = "";
    public string difficultyLevel = "";
    public string description = "";
    public GlobalParameters GlobalParameters = new();
    public List<StageParameters> StageParameters = [];
}
