namespace PipThrow.Workbench;

/// <summary>The nine intro screens, which play itself never shows, each part of the way through its demonstration.</summary>
internal sealed class IntroTour : ITour
{
    public string Name => "intro";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.StartAtStage(3);
        GameScene.view.stageIntroGroup.Active = true;
        var intro = StageIntro.instance;
        foreach (var type in Enum.GetValues<IntroType>())
        {
            var showing = intro.StartRoutine(intro.ShowIntro(type));
            game.Run(type switch
            {
                IntroType.Timer => 4.3f,
                IntroType.SpdSwitchTime or IntroType.ShotLight2 => 1.6f,
                _ => 2.05f,
            });
            yield return type.ToString();

            game.Tap(intro.okButton);
            game.RunUntil(() => !showing.IsRunning);
        }
    }
}
