namespace PipThrow;

/// <summary>Redeems promotion codes.</summary>
public sealed partial class QMPromotion : BasePlugin
{
    public override void Init()
    {
    }
}
