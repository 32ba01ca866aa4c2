/*
 * Follows a new player from the splash through home to the first throw, then shows two alerts
 * directly and relaunches twice for the walls. Fixed runs catch animations midway, while RunUntil
 * waits for a scene or an object where the time may vary.
 */
namespace PipThrow.Workbench;

/// <summary>A new player's first seconds, from the splash to the first throw, and the alert.</summary>
internal sealed class ShellTour : ITour
{
    public string Name => "shell";

    public IEnumerable<string> Walk(TestGame game)
    {
        game.Launch(showSplash: true).Run(1.4f);
        yield return "splash";

        game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home);
        game.Run(0.5f);
        yield return "home";

        game.Tap(HomeScene.instance.melon);
        game.Run(1.8f);
        yield return "hand-over";

        game.ReachPlay().RunUntil(() => GameScene.view.tutorialGroup.effectObj.IsShown);
        game.Step(6);
        yield return "tap-tutorial";

        Alert.instance.Show("Congrats, Ruvaz Uvezor!", "You finished 1000 levels! BRAVO!", "Okay", null);
        game.Run(0.5f);
        yield return "alert";

        Alert.instance.Show("Video Unavailable", "There is no video to watch just now.\nTry again later?", "No", "Yes", null);
        game.Run(0.5f);
        yield return "alert-two-buttons";

        foreach (var (wall, picture) in new[] { (5, "home-on-a-wall"), (2, "home-on-a-light-wall") })
        {
            // The saved frame is one more than the wall's order, so wall 5 goes with frame 6. The
            // record is written within the relaunch, for the new run to read.
            game.Relaunch(() => game.SaveRecord(3, db => (db.nowWallOrder, db.selectedWallFrame) = (wall, wall + 1)));
            game.RunUntil(() => GameStatus.stayInScene == StayInScene.Home);
            game.Run(0.3f);
            yield return picture;
        }
    }
}
