/*
 * Checks the buttons of the panels around play: the menu, the knife reward, the worm's dialog, the
 * reward buttons and a toggle. A test brings its panel up, presses a button by a tap or through
 * its handler in GameScene.ctrl, and then looks at GameStatus, the screen lock and what is shown.
 * Where a moment within a movement counts, BeforeStep samples it at each step while RunUntil plays
 * on.
 */
namespace PipThrow.Tests;

public class PanelButtonTests : PlayTest
{
    private int Clicks => Game.Sounds.Count(sound => sound == GameMgr.Instance.Audios.Button.Name);

    [Fact]
    public void The_play_area_only_tucks_an_open_menu_away()
    {
        Game.StartAtStage(3).Press(Key.Back);
        Game.Run(1);

        // The tap slides the menu aside to 450 but neither leaves the menu state nor resumes play,
        // and the back key is barred only while the menu slides.
        GameScene.ctrl.TapScreen();
        Assert.False(GameStatus.canUseAndroidBack);
        Game.Run(0.6f);

        Assert.Equal((450, StayInScene.Menu), (Menu.instance.menuRect.LocalX, GameStatus.stayInScene));
        Assert.True(GameStatus.isPause && GameStatus.canUseAndroidBack);
    }

    [Fact]
    public void Using_an_awarded_knife_takes_it_in_hand_with_a_single_click()
    {
        Game.StartAtStage(9).WinStage();
        Game.RunUntil(() => GameStatus.stayInScene == StayInScene.BossReward);
        Game.Run(0.5f);
        // Sounds made on the way here are dropped, so that the count below holds only the click of
        // the use button.
        Game.Sounds.Clear();

        // The button's dip is over before play resumes, so its lowest point has to be caught step
        // by step. Starting from float.MaxValue makes the first sample count.
        var (rest, lowest) = (View.bossRewardUseBtn.LocalY, float.MaxValue);
        Game.BeforeStep = () => lowest = Math.Min(lowest, View.bossRewardUseBtn.LocalY);
        Game.Tap(View.bossRewardUseBtn);
        Game.RunUntil(() => Bot.IsPlaying);
        Assert.Equal(rest - 20, lowest, 0.01f);
        ThrowAndLand();

        Assert.Equal((3, 2, 1), (GameStatus.Db.selectedKnifeFrame, GameStatus.Db.nowKnifeOrder, Clicks));
        Assert.EndsWith("knife-2", LastKnife.Need<Image>().Sprite!.Name);
    }

    [Fact]
    public void A_use_that_comes_as_the_panel_closes_leaves_the_lock_to_the_stage_change()
    {
        Game.StartAtStage(9).WinStage();
        Game.RunUntil(() => GameStatus.stayInScene == StayInScene.BossReward);
        Game.Run(0.5f);

        // Two taps in one step: the panel is closing when the second comes, and its dip ends in the stage change.
        GameScene.ctrl.OnBossExitBtnDown();
        GameScene.ctrl.OnBossRewardBtnDown();
        var unlocked = 0;
        Game.BeforeStep = () => unlocked += Scenes.IsLocked ? 0 : 1;
        Game.RunUntil(() => !GameScene.model.IsBetweenStages);

        // A count of 0 means that the lock stayed closed at each step until the stage change was
        // over, and frame 3 that the second tap still took the knife.
        Assert.Equal((0, 3), (unlocked, GameStatus.Db.selectedKnifeFrame));
        Game.Run(0.5f);
        Assert.True(Bot.IsPlaying && !Scenes.IsLocked);
    }

    [Fact]
    public void Saying_yes_to_the_worm_shows_a_heart_under_the_lock_and_then_asks_for_its_video()
    {
        Game.StartAtStage(3, record => record.wormSession.Add(new WormSession()));
        var heart = View.wormDialogPanel.heart;
        // Read before the press, because the heart moves during its animation and must be back at
        // this height afterwards.
        var home = heart.Position;

        GameScene.ctrl.OnWormYesBtnDown();
        Game.Run(1);
        Assert.True(GameStatus.Db.wormSession[0].tappedBtn);
        Assert.Equal((false, 2), (GameStatus.canUseAndroidBack, MathF.Round(heart.Position.Y)));

        Game.Run(1);
        Assert.Equal(("Coin", CoinRewardType.Worm), (GameStatus.videoRewardType, GameStatus.coinRewardType));
        Assert.Equal((true, Vector2.Zero), (GameStatus.canUseAndroidBack, heart.Scale));
        Assert.Equal(home.Y, heart.Position.Y, 0.001f);
    }

    [Fact]
    public void Saying_no_to_the_worm_closes_its_dialog_and_gives_its_button_back()
    {
        Game.StartAtStage(3, record => record.coinHoldCount = 0).OpenStore();
        Game.Tap("Fruits Tab");
        GameScene.storeModel.StartRoutine(GameScene.storeModel.WormAnimation());
        Game.Run(3.5f);
        Game.Tap("Worm Button");
        Game.RunUntil(() => !Scenes.IsLocked);
        Assert.False(GameScene.storeView.wormFreeCoinBtn.IsShown);

        Game.Tap("Worm Dialog/No Button");

        Assert.True(GameScene.storeView.wormFreeCoinBtn.IsShown);
        Assert.False(Game.IsShowing("Worm Dialog"));
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void The_reward_buttons_follow_the_store_button_only_through_an_open_gate(string userState, bool isOpen)
    {
        // The gate opens by this preference, so it is set before the game starts.
        Game.Preferences.Set("UserState", userState);
        Game.StartAtStage(3);
        SceneObject[] buttons = [View.buttonGoldAndGem, View.buttonExchangeGem, View.buttonPaypal];
        Assert.All(buttons.Append(View.gemGroup), button => Assert.Equal(isOpen, button.IsShown));

        Game.FailStage();

        // A fail hides the store panel, and the three buttons go with it even when the gate is
        // open. The gem group has no part in this check.
        Assert.All(buttons.Append(GameScene.storeView.panel), button => Assert.False(button.IsShown));
    }

    [Fact]
    public void A_toggle_is_larger_while_it_is_on()
    {
        var toggle = Game.Root.Child("Toggle").Sized(1).With(new Toggle()).With(new ToggleScaleState());

        Game.Tap(toggle);
        Assert.Equal(1.2f, toggle.Scale.X);
        Game.Tap(toggle);
        Assert.Equal(1, toggle.Scale.X);
    }
}
