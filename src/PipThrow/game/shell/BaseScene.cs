namespace PipThrow;

/// <summary>A whole screen of the game, which <see cref="Scenes"/> shows and closes.</summary>
public abstract class BaseScene : Component
{
    public virtual void InitStage()
    {
    }

    public void SetViewActive(bool active)
    {
        if (active)
        {
            OnViewEnable();
        }
        else
        {
            OnViewDisable();
        }
    }

    protected virtual void OnViewDisable()
    {
    }

    protected virtual void OnViewEnable()
    {
    }
}
