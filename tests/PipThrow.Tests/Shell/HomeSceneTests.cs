/*
 * Follows the title screen from its first animation through the wait for a touch to the hand-over
 * into play. Most tests save a record, launch, and run until the state is Home, which is when a
 * touch is awaited; they then tap, drag, pause or simply let time pass. Home arrives about 1.7
 * seconds after a launch, or some two seconds later when an advert is waited for, and several
 * tests rely on that timing.
 */
namespace PipThrow.Tests;

public sealed class HomeSceneTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_three_launches_wait_for_a_touch_and_later_ones_start_play_by_themselves()
    {
        var states = new List<StayInScene>();
        game.Launch();
        for (var launch = 1; launch <= 4; launch++)
        {
            // Six seconds is longer than the title and the hand-over together, so a launch that
            // starts by itself has reached Game by then.
            game.Run(6);
            states.Add(GameStatus.stayInScene);
            game.Relaunch();
        }

        Assert.Equal([StayInScene.Home, StayInScene.Home, StayInScene.Home, StayInScene.Game], states);
    }

    [Fact]
    public void The_hand_over_leaves_the_stage_as_it_found_it_and_no_touch_throws_a_knife()
    {
        game.SaveRecord(8).Launch().Run(1);
        var view = GameScene.view;
        SceneObject[] moved = [view.stageNumber, view.stageTextObj, view.playerKnife, view.targetGroup.imgGroup];
        // Places are noted while the title is still animating, before a touch is accepted, and
        // compared once the hand-over is done.
        var places = moved.Select(item => item.Position).ToArray();
        game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home);

        var handOver = game.Steps;
        while (GameStatus.isHomeShowing)
        {
            // The first tap ends the wait and the others fall into the hand-over. The full knife
            // count checked below shows that none of them threw a knife.
            game.TapPlayArea();
        }

        // Spin, slide, flash, knives flying in and the hand coming up: 0.4, 0.4, 0.5, 0.9 and 0.6 s.
        Assert.Equal(2.8f, (game.Steps - handOver) * Clock.StepSeconds, 0.06f);

        Assert.All(moved.Zip(places), pair => Assert.InRange(Vector2.Distance(pair.First.Position, pair.Second), 0, 0.001f));
        Assert.Equal(GameScene.model.nowParam.knifeLeft, GameStatus.nowKnifeLeft);
        Assert.NotEmpty(GameScene.model.newKnifeList);
        Assert.All(GameScene.model.newKnifeList, knife => Assert.True(knife.IsShown));
        Assert.False(view.playerGroup_HandShadow.IsShown);
        Assert.Empty(game.Root.AllShown<HomeScene>());
        Assert.True(Bot.IsPlaying);
    }

    [Theory]
    [InlineData(1, 300, 1)]
    [InlineData(1, -300, -1)]
    [InlineData(2, 300, 1)]
    [InlineData(2, -300, -1)]
    public void The_fruit_turns_the_way_that_the_drag_ended_and_the_title_fruit_the_shorter_way(int stage, float endY, int direction)
    {
        game.SaveRecord(stage).Launch().RunUntil(() => GameStatus.stayInScene == StayInScene.Home);
        var dial = GameScene.view.clockGroup.rotateImg;
        var (directionBefore, fillBefore) = (Math.Sign(MainGame.nowRotateSpeed), dial.FillsClockwise);

        var picture = HomeScene.instance.melonChildTransform;
        // The drag runs leftwards in each case; only the sign of its final height decides the
        // direction.
        game.Drag(new Vector2(200, 0), new Vector2(-100, endY));
        var dragged = picture.LocalRotation;
        game.Step(2);

        Assert.Equal(direction, Math.Sign(MainGame.nowRotateSpeed));
        // Both sides are yes-or-no values: the dial must keep its fill direction exactly when the
        // fruit keeps its turning direction, and flip it otherwise.
        Assert.Equal(direction == directionBefore, dial.FillsClockwise == fillBefore);

        // The title fruit turns the shorter way to the direction that the drag's end sets, not round and round.
        var target = (direction * 1000) + (5 * dragged);
        // Sums the size of each step's turn over 100 steps, so a detour or an extra round would
        // show in the total even if the final angle were right. For example, with a dragged angle
        // of 10 and direction 1 the target is 1050, which is the same as 330, and the shorter way
        // there is 40 degrees.
        var (turned, last) = (0f, dragged);
        for (var step = 0; step < 100; step++, game.Step())
        {
            (turned, last) = (turned + MathF.Abs(Angle.Between(last, picture.Rotation)), picture.Rotation);
        }

        Assert.Equal(Angle.Wrap(target), picture.Rotation, 0.01f);
        Assert.Equal(MathF.Abs(Angle.Between(dragged, target)), turned, 0.01f);
    }

    [Fact]
    public void A_pause_holds_the_title_as_it_holds_play()
    {
        game.SaveRecord(1).Launch().RunUntil(() => GameStatus.stayInScene == StayInScene.Home);
        var hint = HomeScene.instance.tapHint.Need<Graphic>();
        game.Run(0.2f);

        GameScene.model.PauseAll();
        // The hint's alpha changes all the time while the title waits, so an unchanged value after
        // half a second means that its animation is held.
        var held = hint.Alpha;
        game.Run(0.5f);
        Assert.Equal(held, hint.Alpha);

        GameScene.model.ResumeAll();
        game.Run(0.2f);
        Assert.NotEqual(held, hint.Alpha);
    }

    [Fact]
    public void Coming_home_from_the_menu_always_waits_for_a_touch()
    {
        // Ten openings is past the three that wait for a touch, so still being at Home after six
        // seconds comes from the way through the menu.
        game.StartAtStage(5, record => record.appOpenCount = 10);
        // Coming home through the menu must not use up one of the turns counted towards the next
        // advert.
        var advertTurn = GameStatus.Db.crossSellShowIntervalCount;
        game.Press(Key.Back);
        game.Run(1);
        Menu.instance.OnHomeBtnDown();
        game.Run(6);

        Assert.Equal((StayInScene.Home, false), (GameStatus.stayInScene, GameStatus.isMenuCallHome));
        Assert.Equal(advertTurn, GameStatus.Db.crossSellShowIntervalCount);
        game.ClearStage();
    }

    [Theory]
    [InlineData(3, true, "advert - - advert")]
    [InlineData(0, true, "- - - -")]
    [InlineData(1, false, "- - - -")]
    public void From_the_second_launch_the_title_waits_for_an_advert_on_its_turns(int interval, bool isOnline, string turns)
    {
        using var server = new LoopbackServer();
        game.Settings["QMServerApiPath"] = isOnline ? server.Url : "";
        game.Launch();

        var seen = Enumerable.Range(0, 4).Select(_ =>
        {
            game.Relaunch();
            // The count is put back to 2 each round, so that all four launches are treated alike
            // and only the interval decides.
            GameStatus.Db.appOpenCount = 2;
            TechMgr.Remote.Config.QMCrossSellHomeShowInterval = interval;

            // With no advert to show, a turn costs its two seconds of patience.
            return game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home) > 3 ? "advert" : "-";
        });

        // A title without a wait takes about 1.7 seconds and one with it about 3.7, so the limit
        // of 3 tells them apart. An interval of 3 gives turns 1 and 4; an interval of 0, or no
        // server address, gives none.
        Assert.Equal(turns, string.Join(' ', seen));
        Assert.Empty(GameStatus.Db.crossSellSessionList);
    }

    [Fact]
    public void The_title_pops_in_and_settles_before_a_touch_is_awaited()
    {
        game.Launch();
        var home = HomeScene.instance;
        SceneObject[] pieces = [home.titleFirstWord, home.titleSecondWord, home.titleJoiner, home.melonChildTransform];
        var starts = new float?[pieces.Length];
        var seconds = 0f;
        // Runs ahead of each step and keeps the first time at which each piece is seen moving;
        // later sightings do not overwrite it.
        game.BeforeStep = () =>
        {
            foreach (var (order, piece) in pieces.Index())
            {
                starts[order] ??= piece.IsTweening() ? seconds : null;
            }

            seconds += Clock.StepSeconds;
        };

        // A first pause of half a second, the words in turn, and the fruit's 0.7 s.
        Assert.Equal(1.7f, game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home), 0.05f);
        // The fruit starts last, at 1.0, and its 0.7 seconds end at 1.7. A piece that never moved
        // becomes NaN, which fails the comparison.
        Assert.All(
            starts.Zip([0.5f, 0.7f, 0.8f, 1.0f]),
            pair => Assert.Equal(pair.Second, pair.First ?? float.NaN, 0.05f));
        game.Run(0.5f);

        Assert.All([home.titleFirstWord, home.titleJoiner, home.titleSecondWord], piece => Assert.Equal(Vector2.One, piece.Scale));
        Assert.Equal((new Vector2(1.3f), 63 / 255f), (home.melon.Scale, home.melon.Need<Image>().Alpha));
    }

    [Fact]
    public void The_title_is_dark_on_a_light_wall()
    {
        // The rows of the wall list are one ahead of the wall orders: a light wall in row 4 would
        // be order 3 and frame 4.
        var wall = new GlobalParameters().wallItemList.FindIndex(row => row.isLight) - 1;
        game.SaveRecord(3, record => (record.nowWallOrder, record.selectedWallFrame) = (wall, wall + 1)).Launch();

        Assert.Same(GameScene.view.wallSetList[wall], HomeScene.instance.tapPanel.Need<Image>().Sprite);
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f), HomeScene.instance.titleJoiner.Need<Image>().Color);
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f), HomeScene.instance.tapHint.Need<Graphic>().Color);
    }
}
