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

    // The NEW badge's hop, made once and replayed: for each leg, down and up, a move of the badge and a scale of each part.
    private readonly Tween?[] badgeHop = new Tween?[6];
    private readonly float[] badgeHopHeights = new float[2];
    private Tween? badgeLift;

    /// <summary>Each tab's bounce now and then, in the order of the tabs.</summary>
    private TabBounce[] tabBounces = [];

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

    private void HopNewBadge()
    {
        MoveNewBadge(leg: 0, height: 0, scale: 0.5f, seconds: 0.4f);
        badgeLift = badgeLift?.Replay()
            ?? View.newTag.Delay(0.5f, () => MoveNewBadge(leg: 1, NewBadgeLift.Y, scale: 0.75f, seconds: 1.2f));
    }

    private void MoveNewBadge(int leg, float height, float scale, float seconds)
    {
        var (badge, shadow) = (View.newTag, View.newTagShadow);
        var y = shadow.LocalY + height;
        var tweens = badgeHop.AsSpan(leg * 3, 3);
        if (!badge.Exists)
        {
            return;
        }

        if (tweens[0] is null || badgeHopHeights[leg] != y)
        {
            badgeHopHeights[leg] = y;
            tweens[0] = badge.MoveLocalY(y, seconds, Ease.InOutSine);
            tweens[1] = badge.ScaleTo(scale, seconds, Ease.InOutSine);
            tweens[2] = shadow.ScaleTo(scale, seconds, Ease.InOutSine);
            return;
        }

        foreach (var tween in tweens)
        {
            tween!.Replay();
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
        if (tabBounces.Length != View.storeTab.Length || tabBounces.Any(bounce => !bounce.Button.Exists))
        {
            tabBounces = [.. View.storeTab.Select(tab => new TabBounce(tab.tabObj))];
        }

        foreach (var tab in StoreTabs.All.Where(tab => tab != nowTag))
        {
            var bounce = tabBounces[(int)tab];
            bounce.Button.Every(tab.Pick(fruit: 11, knife: 10, wall: 9), bounce.Start);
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

    /// <summary>A tab's bounce: a big one, then a small one. Both are made with it, and replayed each time.</summary>
    private sealed class TabBounce
    {
        private readonly Tween big;

        public TabBounce(SceneObject button)
        {
            Button = button;
            var small = button.ScaleY(1.1f, 0.2f).ThereAndBack().Held();
            big = button.ScaleY(1.2f, 0.24f, Ease.InOutSine).ThereAndBack().Then(() => small.Replay()).Held();
        }

        public SceneObject Button { get; }

        public void Start() => big.Replay();
    }
}
