namespace PipThrow;

public sealed partial class StoreModel
{
    // The margins of a revealed item on the screen.
    private static readonly Vector2 RevealLower = new(300, 600);
    private static readonly Vector2 RevealUpper = new(-300, -510);

    /// <summary>Ends the reveal; a tap sets it.</summary>
    public bool canHideNewItem;

    /// <summary>Shows a newly unlocked item large, until a tap or for three seconds, and shrinks it into its frame.</summary>
    public IEnumerator<Wait> ShowNewItem(StoreView.FrameList frame)
    {
        var (reveal, item) = (View.newItemAnime, frame.itemObj);
        Scenes.ScreenLock(true);
        View.scrollView.StopMoving();
        reveal.groupObj.Active = true;
        ShowRevealAround(item, true);
        StartRoutine(LightRotate(reveal.lightObj));
        item.MoveUnder(reveal.groupObj);
        var (lower, upper) = (item.LowerOffset, item.UpperOffset);
        (item.LowerOffset, item.UpperOffset) = (RevealLower, RevealUpper);
        reveal.bannerText.Text = item.Name;
        yield return Wait.Seconds(0.5f);

        // Taps are let through, but not the back key: it would close the store beneath the reveal.
        Scenes.ScreenLock(false);
        GameStatus.canUseAndroidBack = false;
        canHideNewItem = false;
        var timeLimit = reveal.groupObj.Delay(3, () => canHideNewItem = true);
        yield return Wait.Until(() => canHideNewItem);

        timeLimit.Cancel();
        Scenes.ScreenLock(true);
        item.Animate(0, 1, 0.25f, share =>
        {
            item.LowerOffset = Vector2.Lerp(RevealLower, lower, share);
            item.UpperOffset = Vector2.Lerp(RevealUpper, upper, share);
        });
        StopRoutine(nameof(LightRotate));
        ShowRevealAround(item, false);
        yield return Wait.Seconds(0.5f);

        Scenes.ScreenLock(false);
        item.MoveUnder(frame.self);
        item.MakeFirstSibling();
        reveal.groupObj.Active = false;
        SelectAnimation(frame.self);
        ShowSelectBtn();
    }

    /// <summary>Turns the reveal's light by 100 degrees a second, after each frame's work.</summary>
    public IEnumerator<Wait> LightRotate(SceneObject light)
    {
        while (true)
        {
            light.Turn(100 * Clock.Delta);
            yield return WaitFor.EndOfFrame;
        }
    }

    /// <summary>A worm comes out of its apple, and shows off a coin every three seconds until its offer has been taken.</summary>
    public IEnumerator<Wait> WormAnimation()
    {
        Db.wormSession.Add(new WormSession
        {
            showOnAppTime = TechMgr.Stats.AccumAppTimeInSeconds,
            showOnStoreSession = Db.storeSessionList.Count - 1,
        });
        var button = View.wormFreeCoinBtn;
        button.Active = true;
        ShowWorm(0);
        PlayWorm((0.1f, 1), (0.2f, 2), (0.4f, 3));
        button.Every(3, () =>
        {
            ShowWorm(4);
            PlayWorm((0.1f, 5), (1.1f, 4), (1.2f, 3));
        });
        yield return Wait.Until(() => GameStatus.canEndWormAnimation);

        Scenes.ScreenLock(true);
        GameStatus.canEndWormAnimation = false;
        button.CancelTweens();
        ShowWorm(1);
        yield return button.Delay(0.5f);

        ShowWorm(0);
        yield return button.Delay(0.25f);

        View.wormList[0].Active = button.Active = false;
        Scenes.ScreenLock(false);
    }

    private static void ShowRevealAround(SceneObject item, bool isShown)
    {
        foreach (var child in View.newItemAnime.groupObj.Children.Where(child => child != item))
        {
            child.Active = isShown;
        }
    }

    private static void ShowWorm(int? picture)
    {
        for (var i = 0; i < View.wormList.Count; i++)
        {
            View.wormList[i].Active = i == picture;
        }
    }

    private static void PlayWorm(params ReadOnlySpan<(float After, int Picture)> steps)
    {
        foreach (var (after, picture) in steps)
        {
            View.wormFreeCoinBtn.Delay(after, () => ShowWorm(picture));
        }
    }

    private void PutWormAway()
    {
        StopRoutine(nameof(WormAnimation));
        View.wormFreeCoinBtn.CancelTweens();
        View.wormFreeCoinBtn.Active = false;
        ShowWorm(null);
    }
}
