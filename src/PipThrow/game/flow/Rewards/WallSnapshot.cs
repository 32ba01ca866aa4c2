namespace PipThrow;

/// <summary>Gives its object's image the look that the wall has whenever the object is shown.</summary>
public sealed class WallSnapshot : Component
{
    protected override void OnShow()
    {
        var wall = GameScene.view.wallObj[GameStatus.Db.nowWallOrder].Need<Image>();
        var image = Object.Need<Image>();
        (image.Sprite, image.Color) = (wall.Sprite, wall.Color);
    }
}
