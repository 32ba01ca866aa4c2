namespace PipThrow;

/// <summary>A button that fills up tap by tap, and then opens a coin or diamond pop-up.</summary>
public sealed class ButtonClickReward : Component
{
    private const string ProgressKey = nameof(PrefsKeyTavik.ClickCount);

    public Slider slider = null!;

    private float rewardBtnNeedClickTime = 5;
    private float rewardBtnDiamondWeight = 80;
    private float rewardBtnCoinWeight = 20;

    private static float SavedTaps => SaveDataManger.Instance.GetFloat(ProgressKey, 0);

    public void ButtonClick()
    {
        Log.Error("点击按钮");
        var taps = SavedTaps + 1;
        slider.Value = taps;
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

    protected override void OnStart()
    {
        var data = DataManager.Instance;
        rewardBtnNeedClickTime = data.GeneralValue(nameof(rewardBtnNeedClickTime), (int)rewardBtnNeedClickTime);
        rewardBtnDiamondWeight = data.GeneralValue(nameof(rewardBtnDiamondWeight), (int)rewardBtnDiamondWeight);
        rewardBtnCoinWeight = data.GeneralValue(nameof(rewardBtnCoinWeight), (int)rewardBtnCoinWeight);
        // The goal first: a bar still at its default maximum of 1 would cut a saved count of taps down to 1.
        slider.Maximum = rewardBtnNeedClickTime;
        slider.Value = SavedTaps;
    }

    private void CoinOrGemByGaiLv()
    {
        var isCoin = Rng.Float(0, rewardBtnDiamondWeight + rewardBtnCoinWeight) < rewardBtnCoinWeight;
        MoneyUi.Make(isCoin ? nameof(PanelGeneralGoldReward) : nameof(PanelGeneralGemReward));
    }
}
