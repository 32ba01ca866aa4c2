/*
 * Builds what appears between attempts, splitting the work by canvas among several layout classes
 * and adding only the attempt panel itself. References to the panel's objects go into the
 * GameView, through which GameModel reaches them. The attempt group starts hidden, and a revive is
 * one of the moments that shows it.
 */
namespace PipThrow;

/// <summary>What shows between one attempt and the next.</summary>
internal static class StageFlowLayout
{
    public static void Build(GameScene game, GameView view, GameController ctrl)
    {
        // Grey beneath the red, so that a knife of any colour flashes alike.
        view.failGrayMaterial.GrayLevel = 0;

        ClearEffectLayout.Build(game.RotateCanvas.Object, view);
        FruitHandLayout.Build(game.RotateCanvas.Object, view);
        StageStripLayout.Build(game.BaseSecondCanvas.Object, view);
        BuildAttemptPanel(game.MainCanvas.Object, view);
        SpecialStageLayout.BuildBackdrop(game.wallCanvas.Object, view);
        SpecialStageLayout.BuildRibbon(game.TopCanvas.Object, view.bossRibbon, ctrl);
        SpecialStageLayout.BuildRewardPanel(game.TopCanvas.Object, view, ctrl);
    }

    private static void BuildAttemptPanel(SceneObject canvas, GameView view)
    {
        view.attemptGroup = canvas.Child("Attempt Group").Hidden();
        view.attemptCountPanelRT = view.attemptGroup.Shape("Panel", Color.Clear, cornerRadius: 65).Sized(620, 130);
        // Empty and fully transparent at first: activating the group is not enough, as the text
        // and the alpha must be set too.
        view.attemptCountNumber = view.attemptGroup.Heading("Count", "", 72, Color.White.WithAlpha(0)).Sized(540, 110);
    }
}
