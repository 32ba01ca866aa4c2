namespace PipThrow;

/// <summary>A button that fills up tap by tap, and then opens a coin or diamond pop-up.</summary>
public sealed class ButtonClickReward : Component
{
    private const string ProgressKey = nameof(PrefsKeyTavik.ClickCount);

    public Slider slider = null!;

    // Read from the general table at every use: the reward server's reply may come at any time after the start.
    private static float rewardBtnNeedClickTime => General(nameof(rewardBtnNeedClickTime), 5);

    private static float rewardBtnDiamondWeight => General(nameof(rewardBtnDiamondWeight), 80);

    private static float rewardBtnCoinWeight => General(nameof(rewardBtnCoinWeight), 20);

    private static float SavedTaps => SaveDataManger.Instance.GetFloat(ProgressKey, 0);

    public void ButtonClick()
    {
        Log.Error("点击按钮");
        var taps = SavedTaps + 1;
        ShowProgress(taps);
        SaveDataManger.Instance.SetFloat(ProgressKey, taps);
        if (taps >= rewardBtnNeedClickTime)
        {
            Log.Error("进度条已满");
            slider.Value = 0;
            ButtonClaim();
        }
    }

    public void ButtonClaim()
    {
        SaveDataManger.Instance.DeleteKey(ProgressKey);
        CoinOrGemByGaiLv();
    }

    protected override void OnStart() => ShowProgress(SavedTaps);

    private static float General(string key, int fallback) => DataManager.Instance.GeneralValue(key, fallback);

    private void ShowProgress(float taps)
    {
        // The goal first: a bar still at its default maximum of 1 would cut a saved count of taps down to 1.
        slider.Maximum = rewardBtnNeedClickTime;
        slider.Value = taps;
    }

    private void CoinOrGemByGaiLv()
    {
        var isCoin = Rng.Float(0, rewardBtnDiamondWeight + rewardBtnCoinWeight) < rewardBtnCoinWeight;
        MoneyUi.Make(isCoin ? nameof(PanelGeneralGoldReward) : nameof(PanelGeneralGemReward));
    }
}
