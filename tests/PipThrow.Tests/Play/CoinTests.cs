/*
 * Checks the coin pieces that sit on the fruit: being hit by a knife, stopping the countdown while
 * their popup is open, and flying to the balance or falling when the attempt is lost. Play, Fruit,
 * View and the other helpers come from PlayTest. The tests either turn the fruit so that a thrown
 * knife meets a piece, or start the coin's own routine directly.
 */
using System.Globalization;

namespace PipThrow.Tests;

public class CoinTests : PlayTest
{
    /// <summary>
    /// Searches again on each use and throws when no coin is shown, so a test whose coin will
    /// vanish keeps it in a variable first.
    /// </summary>
    private static Coin Piece => Fruit.rotate.AllShown<Coin>().First();

    [Theory]
    [InlineData(0.5f, true, "PanelGeneralGoldReward(Clone)")]
    [InlineData(1, false, "PanelGeneralGemReward(Clone)")]
    [InlineData(1.5f, true, "PanelGeneralGoldReward(Clone)")]
    public void A_knife_that_reaches_a_piece_opens_one_popup_and_still_sticks(float size, bool isCoin, string popup)
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1, targetSize = size });
        MainGame.nowRotateSpeed = 0;
        var piece = Piece;
        piece.isCoin = isCoin;
        var place = piece.Object.LocalPosition;
        // Turns the piece to the bottom of the fruit. A piece at (1, 0) gives Atan2(1, 0), which
        // is 90 degrees, and turning by -90 brings it to (0, -1).
        TurnFruitTo(-float.RadiansToDegrees(MathF.Atan2(place.X, -place.Y)));

        ThrowAndLand();
        Game.Run(0.5f);

        Assert.False(piece.Object.Active || GameStatus.isFail);
        Assert.Single(Game.Find("CanvasTavik").Children, child => child.Name == popup);
        // Opening the popup alone adds nothing to the balance.
        Assert.Equal(0, GameStatus.Db.coinHoldCount);
    }

    [Fact]
    public void The_countdown_stands_while_a_pieces_popup_covers_play_and_goes_on_from_there_once_it_closes()
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1, timer = 3, rotateSpeedMin = 200, rotateSpeedMax = 200 });
        var place = Piece.Object.LocalPosition;
        TurnFruitTo(0);
        // The fruit turns at a fixed 200 here, so the forecast for the flight is taken off to have
        // the piece at the bottom when the knife lands, not when it is thrown.
        TurnFruitTo(-float.RadiansToDegrees(MathF.Atan2(place.X, -place.Y)) - Forecast.Landing(0));

        // The knife lands while a second is being counted.
        ThrowAndLand();
        var (shown, angle) = (View.timerText.Text, Fruit.imgGroup.Rotation);
        // Longer than the whole three-second timer, so a countdown that kept running would lose
        // the stage here. The fruit itself goes on turning.
        Game.Run(5);
        Assert.Equal((shown, false), (View.timerText.Text, GameStatus.isFail));
        Assert.NotEqual(angle, Fruit.imgGroup.Rotation);

        // The second that the window cut short is given again in full.
        Game.Tap(Assert.IsType<RewardPopup>(Game.TopWindow, exactMatch: false).closeBtn);
        var left = int.Parse(shown["Time:".Length..], CultureInfo.InvariantCulture);
        // If the text was "Time:2", the stage must be lost between 1.95 and 2.1 seconds after the
        // popup closes.
        Assert.InRange(Game.RunUntil(() => GameStatus.isFail), left - 0.05f, left + 0.1f);
        Assert.True(GameStatus.isTimeUp);
    }

    [Fact]
    public void Pieces_that_are_shown_large_on_entry_all_reach_the_fruit_untouched()
    {
        Game.StartAtStage(4).Enter(new StageParameters { knifeLeft = 5, staticKnifeCount = 2 });

        Assert.Equal((1, 2), (GameStatus.Db.coinShowCount, Fruit.rotate.AllShown<Coin>().Count()));
    }

    [Fact]
    public void A_knife_that_glances_off_another_leaves_the_piece_beside_it()
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1, rotateSpeedMin = 0, rotateSpeedMax = 0 });
        // Turned so that the knife meets the one already stuck beside the piece. The failed throw
        // must not collect the coin as well.
        TurnFruitTo(-8);

        ThrowAndLand();

        Assert.True(GameStatus.isFail && Piece.Object.Active);
    }

    [Fact]
    public void A_collected_coin_flies_to_the_balance()
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1 });

        Piece.StartRoutine(Piece.GetCoin());

        Game.RunUntil(() => GameStatus.Db.coinHoldCount == 1, limitSeconds: 3);
    }

    [Fact]
    public void A_collected_coin_falls_and_bounces_when_the_attempt_is_lost_on_its_way()
    {
        Play(new StageParameters { knifeLeft = 5, staticKnifeCount = 1 });
        var (coin, audios) = (Piece, GameMgr.Instance.Audios);
        coin.StartRoutine(coin.GetCoin());

        // Sets the flags of a lost attempt by hand while the coin is in flight.
        GameStatus.isFail = true;
        GameStatus.canRotate = false;
        Game.Run(0.2f);
        coin.Object.Position = new Vector2(0, -5);
        Game.RunUntil(() => !coin.Object.Active, limitSeconds: 3);

        var bounces = Game.Sounds.Count(sound => sound == audios.CoinFall.Name);
        Assert.NotEqual(0, bounces);

        // Each bounce is half as loud as the one before.
        Assert.Equal(MathF.Pow(0.5f, bounces), coin.volume, 0.001f);
        Assert.Equal(0, GameStatus.Db.coinHoldCount);
    }
}
