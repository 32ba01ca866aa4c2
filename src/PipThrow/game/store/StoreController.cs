namespace PipThrow;

/// <summary>Turns the touches on the store's controls into changes of its model.</summary>
public sealed partial class StoreController : Component
{
    public void OnStoreBtnDown()
    {
    }

    public void OnExitBtnDown()
    {
    }
}
