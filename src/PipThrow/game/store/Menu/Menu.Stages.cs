namespace PipThrow;

// The two ways of changing the stage from the menu: the arrows, and the skip.
public sealed partial class Menu
{
    /// <summary>A held arrow takes this many single steps before it takes them in twos.</summary>
    private const int SlowSteps = 50;

    /// <summary>How an arrow looks at the end of the range.</summary>
    private const float UnavailableOpacity = 0.4f;

    // The arrows' looks while they are held
    public SceneObject leftImg1 = null!;
    public SceneObject rightImg1 = null!;
    public SceneObject skipTutorialMask = null!;

    /// <summary>The furthest stage that the next arrow may reach.</summary>
    public int maxStage;

    public void OnStageBtnDown(bool isNext)
    {
        (isNext ? rightImg1 : leftImg1).Active = true;
        if (isNext)
        {
            maxStage = HighestChoosable;
        }

        if (TryStep(isNext, stride: 1))
        {
            StartRoutine(JumpStage(isNext));
            GameStatus.isMenuSwitchStage = true;
        }
    }

    private static int HighestChoosable => QMKey.IsDevMode ? QMTuner.stageParam.Count - 1 : Db.highestStageOrderStay;

    public void OnStageBtnUp(bool isNext)
    {
        (isNext ? rightImg1 : leftImg1).Active = false;
        StopRoutine(nameof(JumpStage));
    }

    /// <summary>Repeats the step of a held arrow up to the end of the range.</summary>
    public IEnumerator<Wait> JumpStage(bool isNext)
    {
        yield return Wait.Seconds(0.5f);
        for (var steps = 0; TakesInput && TryStep(isNext, stride: steps < SlowSteps ? 1 : 2); steps++)
        {
            yield return steps < SlowSteps ? WaitFor.s0_05 : WaitFor.s0_02;
        }
    }

    public void OnSkipBtnDown() => DuvarOdiVadirir.Instance.RequestVideo(SkipRewardSucceedActionCallBack);

    /// <summary>Runs when the skip's video has closed, and moves on as if the stage had been cleared.</summary>
    public void SkipRewardSucceedActionCallBack() => StartRoutine(SkipStage());

    public void OnSkipTutorialOkBtnDown()
    {
        skipTutorialMask.Active = false;
        View.skipGroup.self.MakeFirstSibling();
        skipTutorialMask.MakeFirstSibling();
        View.skipGroup.self.CancelTweens();
    }

    private IEnumerator<Wait> SkipStage()
    {
        // A video may be slow to start, and the player may have opened something over the menu meanwhile.
        yield return Wait.While(static () => IsBusyOrCovered);

        // The action stays stored, so a second close must not skip a second stage.
        if (GameStatus.isMenuShowing && !GameStatus.isSkipping && !GameStatus.isHomeShowing)
        {
            Model.StopRoutine(nameof(GameModel.StageChangeIE));
            GameStatus.isSkipping = true;
            OnCancel(resume: false);
            menuRect.Delay(0.6f, () => Model.StartRoutine(Model.StageChangeIE(isClearStage: true)));
            DuvarOdiVadirir.Instance.ReportVideoComplete();
        }
    }

    /// <summary>Enters a nearby stage, so that its fruit shows behind the menu. At the end of the range it refuses.</summary>
    private bool TryStep(bool isNext, int stride)
    {
        var room = isNext ? maxStage - Model.nowStageOrder : Model.nowStageOrder;
        if (room <= 0)
        {
            Audios.PlaySfx(Audios.Fail);
            return false;
        }

        Audios.PlayButton();
        Model.nowStageOrder += Math.Min(stride, room) * (isNext ? 1 : -1);
        ShowStageNumber();
        Model.StartRoutine(Model.StageChangeIE(isClearStage: false));
        return true;
    }
}
