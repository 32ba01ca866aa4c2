namespace PipThrow;

/// <summary>Drives the play of a stage.</summary>
public sealed partial class MainGame : Component
{
    public List<SceneObject> tweenObjList = [];

    public static float nowRotateSpeed { get => GameStatus.nowRotateSpeed; set => GameStatus.nowRotateSpeed = value; }

    public int TimeCount { get; set; }

    public void Init() { }
    public IEnumerator<Wait> Timer() { yield break; }
    public IEnumerator<Wait> RotateReverse() { yield break; }
    public IEnumerator<Wait> RotateSpeedSwitch() { yield break; }
    public IEnumerator<Wait> ShowHide() { yield break; }
}
