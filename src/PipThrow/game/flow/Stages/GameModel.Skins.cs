/*
 * Puts a chosen knife, fruit or wall into the saved record and onto the scene. Knife and wall
 * change at once, while a fruit only raises isFruitChange, which the next stage entry answers by
 * running SwitchFruit. That routine hides the dressing on the fruit, has the hands carry it down,
 * and fades the dressing in once they have let go, through callbacks chained on the tweens.
 */
namespace PipThrow;

// Carrying the player's choice of knife, fruit and wall onto the scene.
public sealed partial class GameModel
{
    private const float CarrySeconds = 0.75f;

    public void DirectSetKnife(int newOrder)
    {
        Db.nowKnifeOrder = newOrder;
        // All sets and colours are hidden first, so whichever knife was in hand before, just one
        // remains shown.
        foreach (var set in knifeSetList)
        {
            SetShown(false, [set.group, .. set.color]);
        }

        var chosen = knifeSetList[GameStatus.nowKnifeType];
        View.playerKnife = chosen.color[GameStatus.nowKnifeColor];
        View.playerKnifeSpriteRenderer = View.playerKnife.Need<Image>();
        View.playerKnifeStaticShadow = chosen.shadow;
        SetShown(true, chosen.group, View.playerKnife);
        // View.playerKnife and its shadow now name other objects, which have not been placed for
        // this stage's fruit size.
        PlaceHandKnife();
    }

    /// <summary>The fruit itself comes with the next stage entry.</summary>
    public void DirectSetFruit(int newOrder)
    {
        // Choosing the fruit already in use raises no flag, so the next entry plays no switch.
        if (newOrder != Db.nowFruitOrder)
        {
            Db.nowFruitOrder = newOrder;
            isFruitChange = true;
        }
    }

    public void DirectSetWall(int newOrder)
    {
        foreach (var (order, wall) in View.wallObj.Index())
        {
            wall.Active = order == newOrder;
        }

        Db.nowWallOrder = newOrder;
        // A special stage keeps its white text over its own backdrop; SetBossLook matches the text
        // to the wall on the next ordinary stage.
        if (!GameStatus.isBossStage)
        {
            MatchTextToWall(newOrder);
        }
    }

    /// <summary>Two hands bring the newly chosen fruit down, let go and leave.</summary>
    public IEnumerator<Wait> SwitchFruit()
    {
        isFruitChange = false;
        ShowChosenFruit();
        // Made transparent here, so that FadeInDressing has something to fade in after the hands
        // have gone.
        foreach (var picture in PicturesOnFruit())
        {
            picture.Color = Color.White.WithAlpha(0);
        }

        View.handGroup.Active = true;
        // Fruit and hands start at one place and share goal, time and easing, so they move as one.
        targetGroup.self.Position = View.handGroup.Position;
        targetGroup.self.MoveLocalY(Target.RestPosition.Y, CarrySeconds, Ease.OutCubic);
        View.handGroup.MoveLocalY(Target.RestPosition.Y, CarrySeconds, Ease.OutCubic).Then(LetGoOfFruit);
        // Covers 0.75 seconds down and 0.75 to let go; the dressing's half-second fade starts at
        // 1.5 and runs on past the end of this routine.
        yield return Wait.Seconds(1.6f);
    }

    private static void MatchTextToWall(int wallOrder) =>
        View.UITextColor = Tuning.wallItemList[wallOrder + 1].isLight ? Color.Black : Color.White;

    private void PlaceHandKnife()
    {
        // A targetSize of 1 puts the knife at -600 and 2 at -700, so a larger fruit pushes it
        // further down.
        View.playerKnife.LocalY = (nowParam.targetSize * -100) - 500;
        View.playerKnifeStaticShadow.LocalY = View.playerKnife.LocalY - 10;
    }

    private void ShowChosenFruit()
    {
        SetShown(false, [.. View.targetSetList.Select(fruit => fruit.mainObj), .. targetGroup.shadowImgGroup.Children]);
        var chosen = View.targetSetList[Db.nowFruitOrder];
        SetShown(true, chosen.mainObj, chosen.shadowObj);
    }

    private void FadeInDressing()
    {
        const float Seconds = 0.5f;
        foreach (var item in targetGroup.rotateTransform.Children)
        {
            item.FadeTo(1, Seconds, Ease.InCubic);
        }

        foreach (var shadow in targetGroup.KnifeShadows())
        {
            shadow.Active = true;
            shadow.Need<Image>().Alpha = 0;
            shadow.FadeTo(Knife.ShadowAlpha, Seconds, Ease.InCubic);
        }
    }

    private void LetGoOfFruit()
    {
        // Relies on the order of the group's children: the holding hands, then the left, then the
        // right.
        var (holding, left, right) = (View.handGroup.Children[0], View.handGroup.Children[1], View.handGroup.Children[2]);
        holding.Active = false;
        View.handGroup.MoveLocalY(FruitHandLayout.RestY, CarrySeconds, Ease.InCubic);
        Open(right, side: 1);
        // Both hands take equally long, so the clean-up hangs on the left one alone. It readies
        // the group for the next switch.
        Open(left, side: -1).Then(() =>
        {
            holding.Active = true;
            View.handGroup.Active = false;
            FadeInDressing();
        });

        static Tween Open(SceneObject hand, int side)
        {
            hand.Active = true;
            hand.MoveLocalX(side * 500, CarrySeconds, Ease.InCubic);
            // The fade and slide are undone once the hand is hidden, or the next switch would
            // start with it faint and far out.
            return hand.FadeTo(0.5f, CarrySeconds, Ease.InQuint).Then(() =>
            {
                hand.Active = false;
                hand.Need<Image>().Color = Color.White;
                hand.LocalPosition = new Vector2(side * FruitHandLayout.OpenHandX, 0);
            });
        }
    }
}
