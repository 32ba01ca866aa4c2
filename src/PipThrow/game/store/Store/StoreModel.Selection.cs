namespace PipThrow;

public sealed partial class StoreModel
{
    // The Select and Buy buttons: their size when up, and their height when up and when away.
    public const float ButtonScale = 1.3f;
    public const float ButtonUpY = -95;
    public const float ButtonAwayY = -560;

    /// <summary>How far to the side a name waits off the screen, in world units.</summary>
    private const float NameWingsX = 10;

    private static readonly Vector2 FoldedButton = new(0, 0.65f);

    /// <summary>The picture of the highlighted frame, with the angle and size that it had before it began to pulse.</summary>
    public SceneObject? selectedItem;
    public float selectedItemQ;
    public Vector2 selectedItemScale;

    public bool isSelectBtnShowing;
    public bool isBuyBtnShowing;

    /// <summary>Which way the next name crosses the screen; they take turns.</summary>
    public bool textMoveRight = true;

    /// <summary>Moves the highlight to a frame's object, and names its item on the name line.</summary>
    public void SelectFrameSwitch(SceneObject parent)
    {
        View.selectBase.PutUnder(parent);
        View.selectBase.Filling().MakeFirstSibling();
        View.selectFrameTransform.PutUnder(parent);

        // Over the picture, but under the frame's badges.
        var count = parent.Children.Count;
        View.selectFrameRectTransform.Filling().SiblingIndex = count - (count > 5 ? 3 : 2);

        if (selectedItem is not null)
        {
            selectedItem.CancelTweens();
            (selectedItem.LocalRotation, selectedItem.Scale) = (selectedItemQ, selectedItemScale);
        }

        selectedItem = parent.Children[1];
        (selectedItemQ, selectedItemScale) = (selectedItem.LocalRotation, selectedItem.Scale);
        SwapName(selectedItem);
    }

    /// <summary>Makes the highlighted picture pulse, or sway if it is a knife.</summary>
    /// <param name="parent">The frame's object; the picture is the one that the highlight moved to.</param>
    public void SelectAnimation(SceneObject parent)
    {
        var item = selectedItem!;
        item.CancelTweens();
        (item.LocalRotation, item.Scale) = (selectedItemQ, selectedItemScale);
        var pulse = nowTag == NowStoreTag.Knife
            ? item.TurnTo(selectedItemQ + 15, 0.5f, Ease.InOutSine)
            : item.ScaleTo(selectedItemScale * 1.2f, 0.5f, Ease.InOutSine);
        pulse.ThereAndBackForever();
    }

    /// <summary>Puts the tick in a lower corner of the highlighted frame: the one that a knife's handle leaves free.</summary>
    public void SwitchTick()
    {
        // In world units: about three quarters of the way from the middle to the corner.
        var reach = View.fixedCellSizeX / 320;
        View.tick.PutUnder(View.selectFrameObj);
        View.tick.Position = View.selectFrameObj.Position + new Vector2(nowTag == NowStoreTag.Knife ? -reach : reach, -reach);
    }

    /// <summary>Says, where the buttons stand, that the item shown is the one in use, once the buttons have gone.</summary>
    public void ShowInUse()
    {
        var tag = View.inUseTag;
        tag.CancelTweens();
        (tag.Active, tag.Opacity) = (true, 0);
        tag.FadeBranchTo(1, 0.25f).After(0.3f);
    }

    public void ShowSelectBtn()
    {
        HideInUse();
        Unfold(View.SelectBtnGroupObj, ref isSelectBtnShowing);
        Fold(View.BuyBtnGroupObj, ref isBuyBtnShowing);
    }

    public void ShowBuyBtn()
    {
        HideInUse();
        Unfold(View.BuyBtnGroupObj, ref isBuyBtnShowing);
        Fold(View.SelectBtnGroupObj, ref isSelectBtnShowing);
    }

    public void HideBtn()
    {
        Lower(View.SelectBtnGroupObj, ref isSelectBtnShowing);
        Lower(View.BuyBtnGroupObj, ref isBuyBtnShowing);
    }

    private static void HideInUse()
    {
        View.inUseTag.CancelTweens();
        View.inUseTag.Active = false;
    }

    private static void Unfold(SceneObject button, ref bool isUp)
    {
        if (TryMark(button, ref isUp, up: true))
        {
            button.Delay(0.1f, () =>
            {
                (button.LocalY, button.Scale) = (ButtonUpY, FoldedButton);
                button.ScaleTo(ButtonScale, 0.2f, Ease.InSine);
            });
        }
    }

    private static void Fold(SceneObject button, ref bool isUp)
    {
        if (TryMark(button, ref isUp, up: false))
        {
            button.ScaleTo(FoldedButton, 0.2f, Ease.InSine);
        }
    }

    private static void Lower(SceneObject button, ref bool isUp)
    {
        if (TryMark(button, ref isUp, up: false))
        {
            button.MoveLocalY(ButtonAwayY, 0.3f, Ease.InSine);
        }
    }

    /// <summary>Marks a button as up or down. If that is a change, it stops its last move and answers true.</summary>
    private static bool TryMark(SceneObject button, ref bool isUp, bool up)
    {
        if (isUp == up)
        {
            return false;
        }

        isUp = up;
        button.CancelTweens();
        return true;
    }

    private void SwapName(SceneObject item)
    {
        var name = View.itemNameText.Object;
        var entrance = (textMoveRight ? NameWingsX : -NameWingsX) * Screen.CanvasUnits;
        canCloseStore = false;
        name.CancelTweens();
        name.MoveLocalX(-entrance, 0.2f, Ease.InSine).Then(() =>
        {
            View.itemNameText.Text = item.Name;
            name.LocalX = entrance;
            name.MoveLocalX(0, 0.2f, Ease.OutSine).Then(() =>
            {
                canCloseStore = true;
                textMoveRight = !textMoveRight;
            });
        });
    }
}
