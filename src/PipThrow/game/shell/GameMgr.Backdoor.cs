/*
 * Puts test commands on the developer panel that change the saved record or the running stage
 * directly. The stage jump and a tuning switch both go through EnterStageAfresh, so that the stage
 * starts again with the new values.
 */
namespace PipThrow;

public sealed partial class GameMgr
{
    /// <summary>Adds the game's page to the developer panel. What its commands change is kept by the next regular save.</summary>
    public void OnBackdoorAuthorizedDelegate()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ GameMgr ]");
        panel.AddButton("Reset all Game Data & Reload", ResetAndQuit);
        panel.AddButton("Enable Ads", () => Db.enableAds = true);
        panel.AddButton("Add 500 Coins", () => GameScene.model.coinHoldCount += 500);
        // Orders count from 0, so with 50 stages the highest is 49.
        panel.AddButton("Unlock All Stage", () => Db.highestStageOrderStay = QMTuner.globalParam.stageMaxNum - 1);
        panel.AddButton("jump to final Stage", JumpToFinalStage);
        panel.AddButton("Unlock All Item", UnlockAllItems);
        TechMgr.Tuner.OnSetSwitchDelegate += GameScene.instance.EnterStageAfresh;
    }

    private static void JumpToFinalStage()
    {
        // Goes to the highest stage reached, which is the game's last once Unlock All Stage has
        // been pressed.
        GameScene.model.nowStageOrder = Db.highestStageOrderStay;
        GameScene.instance.EnterStageAfresh();
    }

    private static void UnlockAllItems()
    {
        foreach (var owned in new[] { Db.isSoldFruitFrame, Db.isSoldKnifeFrame, Db.isSoldWallFrame, Db.bossRewardUnlockList })
        {
            // For a list that is still null the comparison is false, so it is skipped.
            for (var i = 0; i < owned?.Count; i++)
            {
                owned[i] = true;
            }
        }
    }

    private void ResetAndQuit()
    {
        Audios.StopBgm();
        TechMgr.Datastore._DeleteAllDataAndInitGameMgr();
        App.Quit();
    }
}
