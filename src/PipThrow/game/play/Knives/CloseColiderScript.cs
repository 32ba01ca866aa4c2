namespace PipThrow;

/// <summary>Calls out a near miss when its knife lands close beside a stuck one.</summary>
public sealed class CloseColiderScript : Component, IContactListener
{
    public void OnOverlap(Collider other)
    {
        var model = GameScene.model;
        var hasThrown = GameStatus.nowKnifeLeft < model.nowParam.knifeLeft;
        if (other.Object.Parent?.Layer == PhysicsLayer.Stuck && hasThrown && !GameStatus.isFail)
        {
            model.StopRoutine(nameof(GameModel.ShowDaringText));
            model.StartRoutine(model.ShowDaringText());
        }
    }
}
