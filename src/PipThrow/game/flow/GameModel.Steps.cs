/*
 * Gives steps of the stage flow empty bodies, so calling them changes no state. The void ones
 * return at once, and the coroutines finish without yielding a single Wait.
 */
namespace PipThrow;

public sealed partial class GameModel
{
    public void Init() { }
    public void PauseAll() { }
    public void ResumeAll() { }
    public void ClearTmp() { }
    public void StopGame() { }
    public void RandomChangeFruit() { }
    public void SetStageStaticObj(int max) { }
    public void SetShotStaticKnife() { }
    public void SetKnifeShadow(SceneObject knife) { }
    public void DirectSetKnife(int newOrder) { }
    public void DirectSetFruit(int newOrder) { }
    public void DirectSetWall(int newOrder) { }
    /// <summary>
    /// The yield break makes this an iterator: the caller gets an enumerator, not null, and its
    /// first MoveNext returns false.
    /// </summary>
    public IEnumerator<Wait> StageChangeIE(bool isClearStage) { yield break; }
    public IEnumerator<Wait> SaveOrPost() { yield break; }
    public IEnumerator<Wait> Success(bool playAnimation) { yield break; }
    public IEnumerator<Wait> Fail(Vector2 zoomInLocalPos) { yield break; }
    public IEnumerator<Wait> ShotStaticKnifeWhenEnterStage() { yield break; }
}
