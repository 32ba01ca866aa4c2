namespace PipThrow;

/// <summary>The hidden developer panel.</summary>
public sealed partial class QMBackdoor : BasePlugin
{
    public delegate void OnBackdoorAuthorizedDelegate();

    public OnBackdoorAuthorizedDelegate? onBackdoorAuthorizedDelegate { get; set; }

    public override void Init()
    {
    }

    public void SetKnobPosition(BackdoorKnobPosition knobPosition)
    {
    }

    public void SetKnobTextColor(Color textColor)
    {
    }
}
