/*
 * Holds the menu's scene objects and publishes the component through the static instance on
 * creation, so that other code can reach it.
 */
namespace PipThrow;

/// <summary>The pause menu.</summary>
public sealed partial class Menu : Component
{
    public static Menu instance = null!;

    public SceneObject menuRect = null!;
    public SceneObject[] menuImg = null!;

    public void OnMenuBtnDown()
    {
    }

    public void OnCancel(bool resume)
    {
    }

    public void OnCreditsBtnClick()
    {
    }

    protected override void OnCreate() => instance = this;
}
