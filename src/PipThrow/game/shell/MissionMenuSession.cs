namespace PipThrow;

/// <summary>One opening of the mission menu. Part of the saved format; nothing makes one.</summary>
public sealed class MissionMenuSession
{
    public int openOnStageNum;
    public List<int> btnTapCountList = [];
    public List<int> attemptMissiontList = [];
}
