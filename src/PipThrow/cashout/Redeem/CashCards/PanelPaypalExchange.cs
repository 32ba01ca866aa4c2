namespace PipThrow;

/// <summary>The list of cash cards. It opens at full size, and opening it is what moves the cards' requests on.</summary>
public sealed class PanelPaypalExchange : CashoutWindow
{
    private readonly List<PaypalSelectList> paypalSelectLists = [];
    private SceneObject PaypalSelectListTemplate = null!;
    private SceneObject ContentTrf = null!;

    /// <summary>What <see cref="TestPaypaladd"/> added last.</summary>
    public float rewardCount { get; private set; }

    public void PaypalSelectListCreate(List<ZuanduihuankaItem> rows)
    {
        foreach (var row in rows)
        {
            var copy = PaypalSelectListTemplate.CopyUnder(ContentTrf);
            copy.Active = true;
            var card = copy.Need<PaypalSelectList>();
            paypalSelectLists.Add(card);
            card.InitData(this, row);
            card.StatusSet(DataManager.Instance.GoldItemGet(row.id).goldstatus);
        }
    }

    public void goldItemsChangeEventCallBack(GoldItem obj) =>
        paypalSelectLists.Find(card => card.katiaojian.id == obj.id)?.StatusSet(obj.goldstatus);

    public void PayPalClick(ZuanduihuankaItem katiaojian)
    {
        if (DataManager.Instance.PaypalItemGet(katiaojian.id).paypalstatus == (int)CardState.NoRequest)
        {
            MoneyUi.Open<PanelRedeemConfirm>().InitData(katiaojian);
        }
    }

    public void OpenInstructionsClick() => MoneyUi.Open<PanelPaypalexplain>();

    public void OpenJiluClick() => MoneyUi.Open<PanelPaypalRecord>();

    /// <summary>For developers: counts a video without showing one. No button is bound to it.</summary>
    public void TestVideoadd()
    {
        DataManager.Instance.VideoCount += 1;
        DataManager.Instance.GoldItemsVideoAdd();
    }

    /// <summary>For developers: adds a pop-up's worth of diamonds. No button is bound to it.</summary>
    public void TestPaypaladd()
    {
        rewardCount = TableText.DrawFrom(DataManager.Instance.ZuanchanchuItemGet().rewardRange);
        DataManager.Instance.GemCount += rewardCount;
    }

    protected override void OnCreate()
    {
        PaypalSelectListTemplate = Object.ChildAt("Bg/Scroll View/Viewport/PaypalSelectList")!;
        ContentTrf = Object.ChildAt("Bg/Scroll View/Viewport/Content")!;
        DataManager.Instance.goldItemsChangeEvent += goldItemsChangeEventCallBack;
    }

    protected override void OnStart() => PaypalSelectListCreate(DataManager.Instance.Tables.zuanduihuanka);

    protected override void OnDestroy() => DataManager.Instance.goldItemsChangeEvent -= goldItemsChangeEventCallBack;
}
