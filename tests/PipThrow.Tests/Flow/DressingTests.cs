/*
 * Checks how a stage is dressed before play: where knives, coins and gems are placed, how they and
 * a new fruit make their entrance, and how the wall affects the text. Most of it compares
 * positions in Model's lists of new knives, shadows and pieces with worked-out values. The count
 * in coinShowCount decides whether pieces make an entrance or stand in place at once, so tests set
 * it to 3 when they need them at rest.
 */
namespace PipThrow.Tests;

public class DressingTests : FlowTest
{
    /// <summary>
    /// The rotation speed is zero so that the fruit does not turn while positions are measured.
    /// </summary>
    private static StageParameters Stage(int stuck, int space = 0) =>
        new() { knifeLeft = 10, staticKnifeCount = stuck, space = space, rotateSpeedMin = 0, rotateSpeedMax = 0 };

    /// <summary>
    /// Even angles are cut to whole degrees: the third of seven knives stands at 2 * 360 / 7 =
    /// 102.86 and is expected at 102. Packed knives stand 20 degrees apart, and a space of 14
    /// leaves four of the 18 places filled.
    /// </summary>
    [Theory]
    [InlineData(7, 0, new[] { 0, 51, 102, 154, 205, 257, 308 })]
    [InlineData(0, 14, new[] { 0, 20, 40, 60 })]
    public void Knives_are_spread_evenly_or_packed(int stuck, int space, int[] angles)
    {
        Play(Stage(stuck, space));

        // Rotation runs against the expected angles, so it is taken from 360; the remainder turns
        // a result of 360 back into 0. A rotation of 309 gives 51.
        Assert.Equal(angles, Model.newKnifeList.Select(knife => (int)MathF.Round(360 - knife.LocalRotation) % 360));
        Assert.All(Model.newKnifeList, knife => Assert.Equal(351, knife.LocalPosition.Length(), 0.1f));
    }

    /// <summary>
    /// Gems come before coins, and a single knife carries a single piece. Mode 2 style differences
    /// depend on the stored user state only for marked players, who get a coin in place of the gem
    /// at "0". The offset from the knife changes with the number of knives: 56 aside for one or
    /// two, 78 for three, 100 for eight.
    /// </summary>
    [Theory]
    [InlineData(DataManager.ModeEveryone, "0", 2, "gem coin", 56, -40)]
    [InlineData(DataManager.ModeMarkedPlayers, "1", 3, "gem coin", 78, -30)]
    [InlineData(DataManager.ModeMarkedPlayers, "0", 8, "coin coin", 100, -20)]
    [InlineData(DataManager.ModeCoinsOnly, "1", 1, "coin", 56, -40)]
    [InlineData(4, "1", 2, "", null, null)]
    [InlineData(DataManager.ModeEveryone, "0", 8, "gem gem coin coin coin", 100, -20, 3, 2)]
    [InlineData(DataManager.ModeEveryone, "0", 8, "", null, null, 0, 0)]
    public void The_first_knives_carry_the_modes_pieces(
        int mode, string userState, int stuck, string pieces, int? aside, int? lift, int? coins = null, int? diamonds = null)
    {
        Game.StartAtStage(4, record => record.coinShowCount = 3);
        DataManager.Instance.redeemModeControl = mode;
        var general = DataManager.Instance.ServiceData.result.data.tongyong;
        // The settings are emptied first so that a case without counts tests their absence and not
        // the values already there.
        general.Clear();
        // The reward server's counts of pieces; without them there is one of each.
        general.AddRange(new[] { ("spinCoinCount", coins), ("spinDiamondCount", diamonds) }
            .Where(setting => setting.Item2 is not null)
            .Select(setting => new TongyongItem { staticKey = setting.Item1, staticValue = setting.Item2!.Value }));
        Game.Preferences.Set(nameof(PrefsKeyTavik.UserState), userState);

        Game.Enter(Stage(stuck));

        Assert.Equal(pieces, string.Join(' ', Model.newCoin.Select(piece => piece.obj.Need<Coin>().isCoin ? "coin" : "gem")));
        // Beside the first knife, measured from where it was cloned.
        var knifePlace = View.knifeStaticList[Db.nowKnifeOrder].LocalPosition;
        // The nullable casts let FirstOrDefault return a pair of nulls when there are no pieces,
        // which is what those cases expect; plain integers would give 0 and 0.
        var offset = Model.newCoin.Select(piece => piece.obj.LocalPosition - knifePlace)
            .Select(gap => ((int?)MathF.Round(gap.X), (int?)MathF.Round(gap.Y))).FirstOrDefault();
        Assert.Equal((aside, lift), offset);
    }

    [Fact]
    public void Coins_make_an_entry_three_times_and_end_where_they_otherwise_begin()
    {
        Play(Stage(stuck: 2));
        var places = Model.newCoin.ConvertAll(piece => piece.obj.LocalPosition);
        Db.coinShowCount = 0;
        Game.Sounds.Clear();

        // Three retries use up the entrances and the fourth goes without. The places must match
        // every time, and the sound is heard three times for each piece, so the fourth entry has
        // to be silent.
        for (var entry = 0; entry < 4; entry++)
        {
            Retry();
            Assert.Equal(places, Model.newCoin.Select(piece => piece.obj.LocalPosition));
            Assert.All(Model.newCoin, piece => Assert.True(piece.obj.IsShown && piece.obj.Scale.X < 1.01f));
        }

        Assert.Equal(3 * places.Count, Game.Sounds.Count(sound => sound == GameMgr.Instance.Audios.CoinSet.Name));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(19, false)]
    [InlineData(7, true)]
    [InlineData(7, true, true)]
    public void Where_the_coins_make_no_entry_they_show_at_once_and_are_not_counted(
        int stageNumber, bool isFruitChanged, bool isCleared = false)
    {
        // At a launch the title stands where the coins would make their entry.
        Game.StartAtStage(stageNumber);
        if (isFruitChanged)
        {
            // A new fruit is carried in instead, on a retry or into the next stage.
            Model.DirectSetFruit(Db.nowFruitOrder + 1);
            (isCleared ? Clear : (Action)Retry)();
            // Stage 7 has order 6: a retry stays there, a clear moves on to 7.
            Assert.Equal(stageNumber - (isCleared ? 0 : 1), Model.nowStageOrder);
        }

        Assert.NotEmpty(Model.newCoin);
        Assert.All(Model.newCoin, piece => Assert.True(piece.obj.IsShown));
        Assert.Equal(0, Db.coinShowCount);

        // With the fruit unchanged this plain retry does make the entrance, and only now does the
        // count go from 0 to 1.
        Retry();
        Assert.Equal(1, Db.coinShowCount);
        Assert.All(Model.newCoin, piece => Assert.True(piece.obj.IsShown));
    }

    /// <summary>
    /// Nothing that a player can reach clears a stage beneath the home screen: the screen is locked from the skip's video to
    /// its clear, and the home screen covers a development build's buttons. A clear that comes there all the same enters
    /// the next stage at once, as a retry there does.
    /// </summary>
    [Fact]
    public void A_clear_beneath_the_home_screen_shows_the_next_fruit_and_its_coins_at_once_in_the_middle()
    {
        Game.SaveRecord(7).Launch();
        Game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home);

        Model.StartRoutine(Model.StageChangeIE(isClearStage: true));
        Game.RunUntil(() => !Model.IsBetweenStages);
        Game.Run(1);

        // The saved stage 7 has order 6, so order 7 shows that the clear went through while the
        // home screen stayed up. A LocalX of 0 means the fruit is not left waiting at the side.
        Assert.Equal((7, true, 0f), (Model.nowStageOrder, GameStatus.isHomeShowing, Fruit.self.LocalX));
        Assert.NotEmpty(Model.newCoin);
        Assert.All(Model.newCoin, piece => Assert.True(piece.obj.IsShown));
        Assert.Equal(0, Db.coinShowCount);
    }

    /// <summary>
    /// Four knives take 3 * 0.08 + 0.32 = 0.56 s. The last case has a staticKnifeCount of 0 and so
    /// keeps the 0.5 s flight, although a space of 2 leaves sixteen knives: 15 * 0.1 + 0.4 = 1.9 s.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0.5f)]
    [InlineData(3, 0, 0.6f)]
    [InlineData(4, 0, 0.56f)]
    [InlineData(5, 0, 0.64f)]
    [InlineData(6, 0, 0.72f)]
    [InlineData(7, 0, 0.6f)]
    [InlineData(0, 2, 1.9f)]
    public void After_a_clear_the_knives_fly_in_one_after_the_other(int stuck, int space, float seconds)
    {
        // A flight lasts 0.5 s below four knives, 0.4 s up to six and 0.3 s above. The next starts a fifth of that later,
        // and the last is followed by four fifths.
        Game.StartAtStage(3, record => record.coinShowCount = 3);
        // Index 3 is the stage that follows stage 3, so the clear leads straight into this row.
        QMTuner.stageParam[3] = Stage(stuck, space);
        ReportClear();
        Game.RunUntil(() => Model.isReadyForShotStaticKnife);
        // Before the flight the knives wait at six times their final distance of 351 from the
        // centre.
        Assert.All(Model.newKnifeList, knife => Assert.Equal(6 * 351, knife.LocalPosition.Length(), 1));
        Game.RunUntil(() => Model.isShottingStaticKnife);

        Assert.Equal(seconds, Game.RunUntil(() => !Model.isShottingStaticKnife), tolerance: 0.02f);
        Game.RunUntil(() => Bot.IsPlaying);
        Game.Run(0.5f);
        Assert.Equal(Model.newKnifeList.Count, Game.Sounds.Count(sound => sound == GameMgr.Instance.Audios.Poke.Name));
        Assert.All(Model.newKnifeList.Zip(Model.newShadow), pair =>
        {
            Assert.Equal(351, pair.First.LocalPosition.Length(), 0.1f);
            Assert.True(pair.Second.IsShown && Vector2.Distance(pair.First.Position, pair.Second.Position) < 0.2f);
        });
    }

    [Fact]
    public void With_an_angle_list_a_piece_lies_where_its_template_does()
    {
        var row = Stage(stuck: 2);
        (row.angleList, row.targetSize) = ([40, 90], 1.5f);
        Game.StartAtStage(4, record => record.coinShowCount = 3);
        DataManager.Instance.redeemModeControl = DataManager.ModeCoinsOnly;

        Game.Enter(row);

        // The fruit is larger than the template's, and the piece stands inside its rind.
        var fromCentre = MathF.Round(View.coinObj.LocalPosition.Length());
        // Both coins keep the template's distance from the centre; the target size of 1.5 must not
        // push them outwards.
        Assert.Equal([fromCentre, fromCentre], Model.newCoin.Select(piece => MathF.Round(piece.obj.LocalPosition.Length())));
    }

    [Fact]
    public void Only_a_new_fruit_is_carried_in()
    {
        Play(Stage(stuck: 3));
        // Setting the fruit that is already there must not count as a change, or each retry would
        // carry it in again.
        Model.DirectSetFruit(0);
        Assert.False(GameModel.isFruitChange);

        Model.DirectSetFruit(4);
        Model.StartRoutine(Model.StageChangeIE(isClearStage: false));
        Game.RunUntil(() => View.handGroup.Active, limitSeconds: 0.2f);
        Game.RunUntil(() => Bot.IsPlaying);
        Game.Run(0.5f);

        Assert.Equal(View.targetSetList[4], Assert.Single(View.targetSetList, fruit => fruit.mainObj.Active));
        Assert.Equal(new Vector2(0, 300), Fruit.self.LocalPosition);
        Assert.All(Fruit.rotate.Children, item => Assert.Equal(Color.White, item.Need<Image>().Color));
        Assert.Equal(3, Fruit.KnifeShadows().Count(shadow => shadow.IsShown && shadow.Need<Image>().Alpha == Knife.ShadowAlpha));
        // The flag is static and has to be cleared once the fruit has arrived, or the next entry
        // would take it for new again.
        Assert.False(View.handGroup.Active || GameModel.isFruitChange);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(9, 1)]
    public void A_light_wall_darkens_the_text_except_on_a_special_stage(int stageNumber, float brightness)
    {
        Game.StartAtStage(stageNumber);

        // Entries of wallItemList are one ahead of the wall numbers, so the index found is lowered
        // by one.
        Model.DirectSetWall(QMTuner.globalParam.wallItemList.FindIndex(wall => wall.isLight) - 1);

        Assert.Equal(brightness, View.stageNumberText.Color.R);
        Assert.Equal(View.wallObj[Db.nowWallOrder], Assert.Single(View.wallObj, wall => wall.Active));
    }
}
