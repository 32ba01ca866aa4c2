namespace PipThrow;

/// <summary>The progress of one mission. Part of the saved format; nothing makes one.</summary>
public sealed class MissionData
{
    public bool isClear;
    public int attempts;
    public int clearCount;
    public int playTime;
    public int firstClearUsedTime;
    public int firstClearAttempts;
}
