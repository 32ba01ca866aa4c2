namespace PipThrow;

/// <summary>The objects of the store screen, and the three grids of frames that it builds from the catalogue.</summary>
public sealed partial class StoreView : Component
{
    public SceneObject panel = null!;
    public SceneObject enterBtn = null!;
    public SceneObject btnNotice = null!;
    public SceneObject noticeObj = null!;
    public SceneObject noticeRT = null!;
    public Vector2 noticeLPos;
    public SceneObject noticeShadowObj = null!;
    public SceneObject noticeShadowRT = null!;
    public Vector2 noticeShadowLPos;
    public Label noticeText = null!;
    public SceneObject coinBase = null!;
    public SceneObject wormFreeCoinBtn = null!;
    public List<FrameList> knifeFrameList = [];
    public List<SceneObject> itemBossViewList = [];

    public void InitStore() => panel.Active = true;
}
