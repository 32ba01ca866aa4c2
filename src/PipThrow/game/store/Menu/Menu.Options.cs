namespace PipThrow;

public sealed partial class Menu
{
    // The settings that hold the addresses of the two web pages.
    public const string PrivacyPageSetting = "PrivacyPolicyUrl";
    public const string SocialPageSetting = "SocialPageUrl";

    private const float CreditsSeconds = 20;

    /// <summary>In the order of <see cref="Option"/>.</summary>
    public List<SceneObject> optionBtnList = [];

    // Each switch has an icon for on (0) and one for off (1).
    public SceneObject bgmImg0 = null!;
    public SceneObject bgmImg1 = null!;
    public SceneObject sfxImg0 = null!;
    public SceneObject sfxImg1 = null!;

    // The bubble that offers coins for a visit to the social page, and its place at rest
    public SceneObject FBHintObj = null!;
    public Label FBHintText = null!;
    public Vector2 FBHintObjLP;

    /// <summary>The option buttons, from the top.</summary>
    public enum Option
    {
        Home,
        Music,
        Effects,
        Privacy,
        Social,
        Credits,
    }

    /// <summary>The switches act at once; the other options wait for the release.</summary>
    public void OnOptionBtnDown(int order)
    {
        Audios.PlayButton();
        ShowPressed(order, true);
        switch ((Option)order)
        {
            case Option.Music:
                OnBgmBtnDown();
                break;
            case Option.Effects:
                OnSfxBtnDown();
                break;
        }
    }

    public void OnOptionBtnUp(int order)
    {
        ShowPressed(order, false);
        Action? act = (Option)order switch
        {
            Option.Home => OnHomeBtnDown,
            Option.Privacy => OnRateUsBtnDown,
            Option.Social => OnFbBtnDown,
            Option.Credits => OnCreditsBtnDown,
            _ => null,
        };
        if (TakesInput)
        {
            act?.Invoke();
        }
    }

    public void OnBgmBtnDown()
    {
        Db.enableBgm = !Db.enableBgm;
        Audios.EnabledBgm(Db.enableBgm);
        ShowSwitches();
    }

    public void OnSfxBtnDown()
    {
        Db.enableSfx = !Db.enableSfx;
        Audios.EnabledSfx(Db.enableSfx);
        ShowSwitches();
    }

    public void OnHomeBtnDown()
    {
        Model.StartRoutine(Model.StageChangeIE(isClearStage: false));
        GameStatus.isMenuCallHome = true;
        PlaceAt(ClosedX);
        optionPanel.LocalX = OptionsClosedX;
        GameMgr.Instance.Scenes.PopupScene<HomeScene>();
        OnCancel(resume: false);
    }

    /// <summary>Opens the privacy policy.</summary>
    public void OnRateUsBtnDown()
    {
        Log.Error("隐私政策");
        Game.Phone.Links.Open(Game.Settings[PrivacyPageSetting]);
    }

    /// <summary>Opens the maker's social page; the first visit earns coins.</summary>
    public void OnFbBtnDown()
    {
        Db.fbBtnTapCount++;
        Game.Phone.Links.Open(Game.Settings[SocialPageSetting]);
        if (!Db.isAlreadyGetFBReward)
        {
            StartRoutine(GetFBRewardCoins());
        }
    }

    /// <summary>Lets the page open first, so that the coins are seen on the way back from it.</summary>
    public IEnumerator<Wait> GetFBRewardCoins()
    {
        // Without the lock, a second tap in these few frames would earn the coins again.
        Scenes.ScreenLock(true);
        yield return WaitFor.EndOfFrame;
        yield return WaitFor.s0_01;
        yield return WaitFor.EndOfFrame;

        Model.StartRoutine(Model.VideoRewarded_Coin(QMTuner.globalParam.FBRewardCoins));
        Scenes.ScreenLock(false);
        Db.isAlreadyGetFBReward = true;
        HideSocialHint();
    }

    /// <summary>Shows the credits, which roll by themselves until they are touched.</summary>
    public void OnCreditsBtnDown()
    {
        var roll = View.creditsPanel.ChildAt(CreditsLayout.FrameName)!.Need<ScrollView>();
        View.creditsPanel.Active = true;
        GameStatus.stayInScene = StayInScene.Credits;
        roll.StopMoving();
        roll.Offset = 0;
        var rolledTo = 0f;
        View.creditsPanel.Animate(0, 1, CreditsSeconds, share =>
        {
            // Only the wheel moves the roll without a touch, and it takes over just the same.
            if (Math.Abs(roll.Offset - rolledTo) > 1)
            {
                OnCreditsPanelDown();
            }
            else
            {
                roll.Offset = rolledTo = share * roll.Range;
            }
        });
    }

    public void OnCreditsPanelDown() => View.creditsPanel.CancelTweens();

    public void OnCreditsBtnClick()
    {
        View.creditsPanel.CancelTweens();
        View.creditsPanel.Active = false;
        GameStatus.stayInScene = StayInScene.Menu;
    }

    private void ShowPressed(int order, bool isPressed)
    {
        foreach (var part in optionBtnList[order].Children)
        {
            (part.LocalY, part.Scale) = isPressed ? (-10, new Vector2(0.9f)) : (0, Vector2.One);
        }
    }

    private void ShowSwitches()
    {
        (bgmImg0.Active, bgmImg1.Active) = (Db.enableBgm, !Db.enableBgm);
        (sfxImg0.Active, sfxImg1.Active) = (Db.enableSfx, !Db.enableSfx);
    }

    private void OfferSocialReward()
    {
        if (!Db.isAlreadyGetFBReward)
        {
            FBHintObj.Active = true;
            FBHintText.Text = $"FREE {QMTuner.globalParam.FBRewardCoins}";
            FBHintObj.MoveLocalX(FBHintObjLP.X + 20, 0.25f, Ease.InOutSine).ThereAndBackForever();
        }
    }

    private void HideSocialHint()
    {
        FBHintObj.CancelTweens();
        (FBHintObj.LocalPosition, FBHintObj.Active) = (FBHintObjLP, false);
    }
}
