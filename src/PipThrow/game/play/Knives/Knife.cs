namespace PipThrow;

/// <summary>A knife, in the hand, in flight or in the fruit.</summary>
public sealed class Knife : Component
{
    public const string StuckName = "Player Static";
    public const string StuckTag = "Player";
    public const string ShadowName = "Knife Shadow(Clone)";
    public const float ShadowAlpha = 50 / 255f;

    public int knifePokeOrder;
    public bool isTopKnife;
}
