/*
 * Covers the passage from one stage to the next: which stage comes up, what a clear offers or
 * waits for, how a stage's row is laid out on the fruit, and what happens when one change
 * interrupts another. Most tests go through Clear or Retry of the base class, which run the game
 * until play resumes; others start StageChangeIE themselves to look at it halfway. Stages given to
 * StartAtStage are one-based, while saved and highest stages are zero-based orders, hence the many
 * additions of one.
 */
namespace PipThrow.Tests;

public class StageChangeTests : FlowTest
{
    [Theory]
    [InlineData(0, 12, 12)]
    [InlineData(4, 12, 4)]
    public void Play_resumes_at_the_saved_stage_or_else_the_highest(int saved, int highest, int resumed)
    {
        // A saved order of 0 counts as no saved stage, so play resumes at the highest, order 12,
        // shown as stage 13. A saved 4 is used as it is and shown as 5.
        Game.StartAtStage(highest + 1, record => record.nowStageOrder = saved);

        Assert.Equal(resumed, Model.nowStageOrder);
        Assert.Equal(($"{resumed + 1}", "of 1100"), (View.stageNumberText.Text, View.stageText.Text));
    }

    [Fact]
    public void Only_a_new_stage_lowers_the_skip_price()
    {
        Game.StartAtStage(3);
        // The cut grows with the price: 39 loses 2, 45 loses 3, 65 loses 4 and 80 loses 5. The
        // result is held at 20 or more, which is why 21 loses just 1 and a price of 5 goes up to
        // 20.
        foreach (var (price, lowered) in new[] { (5, 20), (21, 20), (39, 37), (45, 42), (65, 61), (80, 75) })
        {
            GameStatus.skipCost = price;
            // Assigning the order is what may change the price. Order 1 has been reached before,
            // so the price must stay.
            Model.nowStageOrder = 1;
            Assert.Equal(price, GameStatus.skipCost);

            // One past the highest order is a new stage on each pass, because the highest is read
            // again here.
            Model.nowStageOrder = Db.highestStageOrderStay + 1;
            Assert.Equal(lowered, GameStatus.skipCost);
        }
    }

    [Fact]
    public void After_the_last_stage_but_one_play_begins_again()
    {
        Game.StartAtStage(1099);

        Clear();

        // Winning stage 1099, order 1098, goes back to order 0 instead of on to 1099, and the
        // highest stage stays where it was.
        Assert.Equal((0, 1098), (Model.nowStageOrder, Db.highestStageOrderStay));
    }

    /// <summary>
    /// Both numbers are orders, and the offer depends on the stage that the clear leads to. From 4
    /// it reaches 5, the highest, and from 5 a new one, 6; from 3 it reaches 4, which is already
    /// behind the player.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(3, 5, false)]
    [InlineData(5, 5, true)]
    public void A_clear_offers_the_skip_on_the_newest_stage_only(int stage, int highest, bool isOffered)
    {
        Game.StartAtStage(highest + 1, record => record.nowStageOrder = stage);

        Clear();

        Assert.Equal(isOffered, View.skipGroup.self.Active);
    }

    [Theory]
    [InlineData(2, 1, "Level Menu")]
    [InlineData(2, 0, null)]
    [InlineData(1, 1, null)]
    public void A_clear_that_left_coins_behind_points_at_the_level_menu(int stageNumber, int coinsLeft, string? hint)
    {
        Game.StartAtStage(stageNumber);
        // The data belongs to the stage about to be cleared, so its index is the stage number less
        // one.
        GameStatus.stageDataList[stageNumber - 1].coinLeft = coinsLeft;

        Clear();

        var menu = View.menuGroup;
        Assert.Equal(hint, menu.dialog.IsShown ? menu.dialogText.Need<Label>().Text : null);
    }

    [Fact]
    public void Every_other_stage_change_saves_the_record()
    {
        Game.StartAtStage(3);
        // Sets the phase of the alternation, so that the first of the four changes below is one
        // that does not save.
        Model.canSaveDB = -1;

        // The query is lazy and runs once, in ToArray, so the four retries happen there in order.
        // Each writes a new mark into the record, and finding that mark in the stored text proves
        // a save; the comma after it keeps 1 from matching 10.
        var saves = Enumerable.Range(1, 4).Select(mark =>
        {
            Db.skipCount = mark;
            Retry();
            return Game.Preferences.GetString(nameof(GameDb), "").Contains($"\"skipCount\":{mark},", StringComparison.Ordinal);
        });

        Assert.Equal([false, true, false, true], saves.ToArray());
    }

    /// <summary>
    /// The first row alone waits. Each other row changes one condition: an earlier stage, a rating
    /// already given, a build in review, or a skipped stage.
    /// </summary>
    [Theory]
    [InlineData(15, false, false, false, true)]
    [InlineData(13, false, false, false, false)]
    [InlineData(15, true, false, false, false)]
    [InlineData(15, false, true, false, false)]
    [InlineData(15, false, false, true, false)]
    public void A_late_clear_waits_for_the_rating_prompt(int stage, bool hasRated, bool inReview, bool skips, bool waits)
    {
        Game.StartAtStage(stage, record => record.isAlreadyRateUs = hasRated);
        TechMgr.Remote.Config.InReviewNewAppIOS = inReview;
        (GameStatus.isSkipping, GameStatus.isRateUsShowing) = (skips, true);

        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.Run(6);

        Assert.Equal(waits, Model.IsBetweenStages);
        // Lowering the flag releases the stage change that waited; in the other rows play has
        // resumed already.
        GameStatus.isRateUsShowing = false;
        Game.RunUntil(() => Bot.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_the_strip_the_ribbon_and_the_reward_windows_too()
    {
        // A new player, whose tutorial is still there.
        Game.StartAtStage(1);
        SceneObject[] windows =
        [
            View.stageNumScrollPanel, View.bossRibbon.group, View.shareGroup.panel, View.videoCoinPanel.self,
            View.tutorialGroup.self,
        ];
        // The places are noted before the moves begin, and the pause comes before any time passes,
        // so the held windows must match them exactly.
        var places = Array.ConvertAll(windows, window => window.LocalX);
        Array.ForEach(windows, window => window.MoveLocalX(window.LocalX + 100, 1));

        Model.PauseAll();
        Game.Run(0.5f);
        Assert.Equal(places, windows.Select(window => window.LocalX));

        Model.ResumeAll();
        Game.Run(1.1f);
        Assert.Equal(places.Select(x => x + 100), windows.Select(window => window.LocalX));
    }

    [Fact]
    public void A_row_is_normalised_for_good()
    {
        // The row object itself is read back below, so normalising has to write into it: 10 knives
        // become 6, size 3 becomes 2 and a reverse time of -1 becomes 0. The static count ends at
        // 0 although 30 knives are stuck in the fruit.
        var row = new StageParameters { space = 6, knifeLeft = 10, staticKnifeCount = 3, targetSize = 3, reverseTime = -1 };

        Play(row);

        Assert.Equal((6, 0, 2f, 0f), (row.knifeLeft, row.staticKnifeCount, row.targetSize, row.reverseTime));
        Assert.Equal((6, 30, -700f), (GameStatus.nowKnifeLeft, Fruit.StuckKnives().Count(), View.playerKnife.LocalY));
    }

    [Theory]
    [InlineData(8, 100)]
    [InlineData(90, 140)]
    public void An_angle_list_lays_its_knives_on_from_where_the_last_attempt_left_the_fruit(int stageNumber, float angle)
    {
        var row = new StageParameters { knifeLeft = 3, staticKnifeCount = 2, angleList = [30, 50] };
        // Without rotation the fruit keeps the angle at which the stage starts it, so the angles
        // can be compared.
        row.rotateSpeedMin = row.rotateSpeedMax = 0;
        Play(row, stageNumber);

        TurnFruitTo(77);
        Retry();

        // The first knife lies 30 degrees on from where the fruit stood, the second 50 on from the first; then the fruit
        // turns to the stage's start angle, carrying them with it.
        Assert.Equal(angle, Fruit.imgGroup.Rotation, 0.01f);
        // For stage 8 the knives are expected at 100 - 77 - 30 = -7 and 100 - 77 - 80 = -57,
        // before wrapping; the 80 is the sum of 30 and 50.
        Assert.Equal(
            [Angle.Wrap(angle - 77 - 30), Angle.Wrap(angle - 77 - 80)],
            Model.newKnifeList.Select(knife => MathF.Round(knife.Rotation)));
    }

    [Fact]
    public void Other_stages_begin_at_one_of_five_angles()
    {
        Play(new StageParameters { knifeLeft = 3, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        var angles = new SortedSet<float>();
        // Thirty entries give each start angle many chances to come up. The set drops repeats and
        // sorts the rest, so the order of their coming does not matter, and an angle such as 300
        // would show as an extra one.
        for (var entry = 0; entry < 30; entry++)
        {
            Retry();
            angles.Add(MathF.Round(Fruit.imgGroup.Rotation));
        }

        Assert.Equal([0, 60, 120, 180, 240], angles);
    }

    /// <summary>
    /// The number announced is failCount as it stands: 20 gives a text and 15 none. Zero is a
    /// multiple of ten too, but says nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(15, null)]
    [InlineData(20, "20th attempt")]
    public void Every_tenth_attempt_is_announced_for_a_while(int fails, string? text)
    {
        Game.StartAtStage(3);
        Model.failCount = fails;

        Retry();

        Assert.Equal(text, Game.Texts.SingleOrDefault(shown => shown.EndsWith("attempt", StringComparison.Ordinal)));
        Game.Run(7.1f);
        Assert.False(View.attemptGroup.Active);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_store_is_built_once_however_the_first_stage_is_left(bool isSkipped)
    {
        Game.StartAtStage(1);
        Assert.False(GameScene.instance.StoreCanvas.Object.Active);

        GameStatus.isSkipping = isSkipped;
        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.RunUntil(() => Bot.IsPlaying);
        Clear();

        // Two stage changes have passed, and a store built at both would hold its knife frames
        // twice over. The usage count of 2 shows that a skipped stage counts as well.
        Assert.Equal(31, GameScene.storeView.knifeFrameList.Count);
        Assert.Equal(2, Db.knifeFrameDataList![Db.selectedKnifeFrame].itemUsageNumOfStages);
        Assert.True(Game.CanTap(GameScene.storeView.enterBtn));
    }

    /// <summary>
    /// The four delays catch the clear of stage 8 at different points on its way to special stage
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(1.6f)]
    [InlineData(2.5f)]
    public void A_stage_change_takes_over_from_the_one_under_way(float secondsIn)
    {
        Game.StartAtStage(8);
        var entries = GameStatus.InterstitialTryShowCount;
        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.Run(secondsIn);

        Retry();
        Game.Run(1);

        // The clear counts even when interrupted after 0.05 seconds, so the order is 8, and the
        // two changes together count as one entry.
        Assert.Equal((8, entries + 1), (Model.nowStageOrder, GameStatus.InterstitialTryShowCount));
        Assert.True(Bot.IsPlaying && View.stageNumber.IsShown && GameStatus.isBossStage);
        Assert.False(View.stageNumScrollPanel.Active || View.bossRibbon.group.Active);
        Assert.Equal((0f, 0f), (Fruit.self.LocalX, View.playerKnife.LocalX));
    }
}
