namespace PipThrow;

// What draws a new player to the other tabs: they bounce, and a NEW badge hops over one that was never opened.
public sealed partial class StoreModel
{
    private const int KnifeTabSeen = 0;
    private const int WallTabSeen = 1;

    /// <summary>From the NEW badge's shadow to the badge at the top of its hop.</summary>
    public static readonly Vector2 NewBadgeLift = new(-10, 40);

    // Where the NEW badge and its shadow were laid out: in the world, and the shadow also in its parent.
    public Vector2 newTagPos;
    public Vector2 newTagShadowPos;
    public Vector2 newTagShadowLPos;

    /// <summary>Starts the NEW badge hopping, a second from now.</summary>
    public void TabTutorial()
    {
        var (badge, shadow) = (View.newTag, View.newTagShadow);
        badge.CancelTweens();
        shadow.CancelTweens();
        if (newTagShadowLPos == Vector2.Zero)
        {
            newTagShadowLPos = shadow.LocalPosition;
        }

        shadow.LocalPosition = newTagShadowLPos;
        badge.LocalPosition = newTagShadowLPos + NewBadgeLift;
        badge.Delay(1, () =>
        {
            badge.Active = shadow.Active = true;
            HopNewBadge();
            badge.Every(1.7f, HopNewBadge);
        });
    }

    /// <summary>Remembers that the current tab has been opened, and moves the NEW badge on or destroys it.</summary>
    public void NoteTabOpened()
    {
        switch (nowTag)
        {
            case NowStoreTag.Wall:
                isStoreTagActived[WallTabSeen] = true;
                if (isStoreTagActived[KnifeTabSeen])
                {
                    DestroyNewBadge();
                }

                break;
            case NowStoreTag.Knife:
                if (isStoreTagActived[WallTabSeen])
                {
                    DestroyNewBadge();
                }
                else
                {
                    PlaceNewBadge(x: 3);
                }

                isStoreTagActived[KnifeTabSeen] = true;
                break;
        }
    }

    private static void HopNewBadge()
    {
        MoveNewBadge(height: 0, scale: 0.5f, seconds: 0.4f);
        View.newTag.Delay(0.5f, () => MoveNewBadge(NewBadgeLift.Y, scale: 0.75f, seconds: 1.2f));
    }

    private static void MoveNewBadge(float height, float scale, float seconds)
    {
        View.newTag.MoveLocalY(View.newTagShadow.LocalY + height, seconds, Ease.InOutSine);
        foreach (var part in View.NewBadge)
        {
            part.ScaleTo(scale, seconds, Ease.InOutSine);
        }
    }

    private static void StillTabs()
    {
        foreach (var tab in View.storeTab)
        {
            tab.tabObj.CancelTweens();
            tab.tabTransform.Scale = Vector2.One;
        }
    }

    private void BounceOtherTabs()
    {
        StillTabs();
        foreach (var tab in StoreTabs.All.Where(tab => tab != nowTag))
        {
            var button = View.storeTab[(int)tab].tabObj;
            button.Every(tab.Pick(fruit: 11, knife: 10, wall: 9), () =>
                button.ScaleY(1.2f, 0.24f, Ease.InOutSine).ThereAndBack().Then(() => button.ScaleY(1.1f, 0.2f).ThereAndBack()));
        }
    }

    /// <summary>Shows the NEW badge over the first tab that was never opened, or destroys it when there is none.</summary>
    private void PointAtUnopenedTab(float wallTabX)
    {
        if (isStoreTagActived[KnifeTabSeen] && isStoreTagActived[WallTabSeen])
        {
            DestroyNewBadge();
        }
        else
        {
            PlaceNewBadge(isStoreTagActived[KnifeTabSeen] ? wallTabX : 0);
        }
    }

    private static void DestroyNewBadge() => Array.ForEach(View.NewBadge, part => part.Destroy());

    private void PlaceNewBadge(float x)
    {
        View.newTag.Position = newTagPos with { X = x };
        View.newTagShadow.Position = newTagShadowPos with { X = x };
        View.newTag.Active = View.newTagShadow.Active = true;
    }

    private void PutNewBadgeAway()
    {
        if (View.newTag.Exists)
        {
            var (badge, shadow) = (View.newTag, View.newTagShadow);
            badge.CancelTweens();
            shadow.CancelTweens();
            badge.Position = badge.Position with { Y = newTagPos.Y };
            shadow.Position = shadow.Position with { Y = newTagShadowPos.Y };
            badge.Active = shadow.Active = false;
        }
    }
}
