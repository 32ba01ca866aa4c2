/*
 * Gives each test a game of its own, which xUnit creates with the class instance and disposes
 * after the test. Play starts a numbered stage and then enters the given row in its place; the
 * static members read the running scene, so a stage must be started first.
 */
namespace PipThrow.Tests;

/// <summary>A game for tests that play rows of their own.</summary>
public abstract class PlayTest : IDisposable
{
    /// <summary>Stages with an odd number start clockwise.</summary>
    protected const int Clockwise = 3;
    protected const int CounterClockwise = 4;

    protected TestGame Game { get; } = new();

    protected static GameView View => GameScene.view;

    protected static GameView.TargetGroup Fruit => View.targetGroup;

    protected static float Speed => MainGame.nowRotateSpeed;

    protected static SceneObject LastKnife => GameScene.model.lastUsedKnife!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Play(StageParameters stage, int stageNumber = CounterClockwise) =>
        Game.StartAtStage(stageNumber, record => record.coinShowCount = 3).Enter(stage);

    /// <summary>
    /// A knife leaves tempGroup when it strikes another as well as when it sticks, so this also
    /// returns on a fail.
    /// </summary>
    protected void ThrowAndLand()
    {
        Game.TapPlayArea();
        Game.RunUntil(() => LastKnife.Parent != View.tempGroup);
    }

    /// <summary>
    /// The three parts are set together, or they would stand at different angles.
    /// </summary>
    protected static void TurnFruitTo(float degrees) =>
        Fruit.imgGroup.Rotation = Fruit.rotate.Rotation = Fruit.shadowImgGroup.Rotation = degrees;
}
