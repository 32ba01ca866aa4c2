namespace PipThrow;

public sealed partial class GameView
{
    public Color UITextColor { get; set; } = Color.White;

    public void Init() { }
    public void ShowSkipCost() { }
    public void ActiveStoreUI(bool isActive) { }
    public void Shake(SceneObject obj, float value, float second, bool isScreenLock) { }
    public void ShakeOnce(SceneObject obj, float value, float second) { }
    public void StartLightRotate(SceneObject objTransform) { }
    public void StopLightRotate() { }
    public IEnumerator<Wait> LightRotate(SceneObject objTransform) { yield break; }
}
