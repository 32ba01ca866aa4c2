/*
 * Plays a short scene with the sticker that nowStickerNumber picks from View.stickerArray.
 * StickerEnter slides the shared group in, activates the chosen sticker and starts its scene, and
 * InitSticker puts everything back. InitSticker resets the pieces of the chosen sticker only, so
 * it must run before the number changes, or the old sticker keeps its final pose. Pieces are
 * addressed by index, in the order in which PromptsLayout creates them.
 */
namespace PipThrow;

// The four characters that comment on a fail. Their timed calls all belong to the group, so one cancel ends them.
public sealed partial class GameModel
{
    /// <summary>
    /// The layout parks the new group here too, so the first entrance covers the same distance as
    /// later ones.
    /// </summary>
    public const float StickerWaitingX = -800;
    public const float PearLyingAngle = 90;

    private const int MelonSticker = 0;
    private const int PearSticker = 1;
    private const int TomatoSticker = 2;
    private const int LemonSticker = 3;

    private static SceneObject Stickers => View.stickerGroup;

    private GameView.Sticker ChosenSticker => View.stickerArray[nowStickerNumber];

    /// <summary>Slides in the sticker that <see cref="nowStickerNumber"/> names.</summary>
    public void StickerEnter()
    {
        Stickers.MoveLocalX(-250, 0.4f, Ease.OutSine);
        var sticker = ChosenSticker;
        sticker.objGroup.Active = true;
        switch (nowStickerNumber)
        {
            case MelonSticker:
                Laugh(melon: sticker.Item[0], laughs: sticker.Item[1..]);
                break;
            case PearSticker:
                // A failCount of 1 shows face 1, and from 3 on the face stays at 3. Piece 4 is not
                // a face: LeanIn adds it at the end.
                LeanIn(sticker, face: Math.Min(failCount, 3));
                break;
            case TomatoSticker:
                // The slide takes 0.4 s, so the tomato has come to rest before it bursts into
                // tears.
                Stickers.Delay(0.5f, () => Bawl(sticker.Item));
                break;
            case LemonSticker:
                Gape(sticker.Item);
                break;
        }
    }

    /// <summary>Puts the stickers away, and makes the last one ready for its next showing.</summary>
    public void InitSticker()
    {
        // Cancelled before the group is moved, or a slide still running would carry it back in.
        Stickers.CancelTweens();
        Stickers.LocalX = StickerWaitingX;
        Array.ForEach(View.stickerArray, each => each.objGroup.Active = false);

        var sticker = ChosenSticker;
        // The pear's swing runs on this object and not on the group, so it needs a cancel of its
        // own. Left running, it would end by showing piece 4.
        sticker.objGroup.CancelTweens();
        sticker.objGroup.LocalRotation = nowStickerNumber == PearSticker ? PearLyingAngle : 0;
        foreach (var (index, piece) in sticker.Item.Index())
        {
            // Tweens on a piece, such as the melon's rocking or the pulsing cry, repeat forever
            // and are not the group's.
            piece.CancelTweens();
            (piece.LocalPosition, piece.LocalRotation, piece.Scale) = (Vector2.Zero, 0, Vector2.One);
            piece.Active = IsInOpeningPose(nowStickerNumber, index);
        }
    }

    /// <summary>Whether a piece shows as its sticker enters: the first does, and the tomato's first tears.</summary>
    internal static bool IsInOpeningPose(int sticker, int piece) => piece == 0 || (sticker, piece) == (TomatoSticker, 2);

    private static void Laugh(SceneObject melon, SceneObject[] laughs)
    {
        Stickers.Delay(0.4f, () => melon.TurnTo(15, 0.5f, Ease.InOutCubic).ThereAndBackForever());
        foreach (var (index, laugh) in laughs.Index())
        {
            // The melon has three laughs, which appear after 0.4, 0.5 and 0.6 s. Each then hops in
            // its own 0.8 s rhythm, which keeps them out of step.
            Stickers.Delay(0.4f + (0.1f * index), () =>
            {
                laugh.Active = true;
                Stickers.Every(0.8f, () => laugh.MoveLocalY(10, 0.1f).ThereAndBack());
            });
        }
    }

    /// <summary>The pear loses patience as the fails mount up.</summary>
    private static void LeanIn(GameView.Sticker pear, int face)
    {
        foreach (var (index, piece) in pear.Item.Index())
        {
            piece.Active = index == face;
        }

        pear.objGroup.LocalRotation = PearLyingAngle;
        // The last piece waits until the pear has swung from 90 to -30 degrees.
        pear.objGroup.TurnTo(-30, 0.4f, Ease.OutSine).Then(() => pear.Item[4].Active = true);
    }

    private static void Bawl(SceneObject[] tomato)
    {
        var (brave, bawling, tears, otherTears, cry) = (tomato[0], tomato[1], tomato[2], tomato[3], tomato[4]);
        Swap(brave, bawling);
        // The right side is read before anything is assigned, so the two flags trade places. One
        // must be on and the other off at the start, which IsInOpeningPose provides; with both
        // alike nothing would blink.
        Stickers.Every(0.25f, () => (tears.Active, otherTears.Active) = (otherTears.Active, tears.Active));
        Stickers.Delay(0.25f, () => Exclaim(cry));
        Stickers.Every(0.8f, () => Squash(0.8f).Then(() => Squash(0.9f)));

        Tween Squash(float height) => bawling.ScaleY(height, 0.1f, Ease.InOutSine).ThereAndBack();
    }

    private static void Gape(SceneObject[] lemon)
    {
        // Poses follow one another on a fixed clock: cool until 0.5 s, peering until 0.7 s, then
        // aghast, with the cry at 0.9 s. The delays must keep this order, since each swap hides
        // the pose that the one before it showed.
        var (cool, peering, aghast, cry) = (lemon[0], lemon[1], lemon[2], lemon[3]);
        Stickers.Delay(0.5f, () => Swap(cool, peering));
        Stickers.Delay(0.7f, () => Swap(peering, aghast));
        Stickers.Delay(0.9f, () => Exclaim(cry));
    }

    private static void Swap(SceneObject pose, SceneObject nextPose) => (pose.Active, nextPose.Active) = (false, true);

    private static void Exclaim(SceneObject word)
    {
        word.Active = true;
        word.ScaleTo(1.1f, 0.2f, Ease.InOutSine).ThereAndBackForever();
    }
}
