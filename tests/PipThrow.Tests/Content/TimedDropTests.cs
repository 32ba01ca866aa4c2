namespace PipThrow.Tests;

public class TimedDropTests : PlayTest
{
    /// <summary>Enough entries to meet each of the five start angles.</summary>
    private const int Entries = 15;

    // The player has no say in where they land, so the stage table must see to it.
    [Theory]
    [InlineData(Clockwise)]
    [InlineData(CounterClockwise)]
    public void On_no_stage_do_timed_knives_land_on_another(int stageNumber)
    {
        Game.StartAtStage(stageNumber);
        var stages = QMTuner.stageParam.Take(200).Index().Where(stage => stage.Item.extraKnife > 0).ToArray();

        Assert.NotEmpty(stages);
        foreach (var (order, row) in stages.SelectMany(stage => Enumerable.Repeat(stage, Entries)))
        {
            Game.Enter(row);

            // The first drop is not judged unless the player has thrown already.
            GameStatus.canJudge = true;
            Game.Run(((row.extraKnife - 1) * row.extraKnifeTime) + 0.5f);

            Assert.False(GameStatus.isFail, $"A timed knife loses stage {order + 1}.");
        }
    }
}
