using static PipThrow.GameExchangeData;

namespace PipThrow;

/// <summary>Redeems diamonds for a partner game's coins, and swaps coins for diamonds. Only the game on show moves on.</summary>
public sealed partial class PanelExchange : CashoutWindow
{
    private Image bg = null!;

    /// <summary>The game whose states are shown.</summary>
    private int gameSelectCurrentId;

    /// <summary>The game whose pictures are shown.</summary>
    private int gameSelectId;

    /// <summary>The record on show.</summary>
    private GameExchangeData? gameExchangeData;

    public void GameExchangeDataUpdate(int gameSelectId)
    {
        gameSelectCurrentId = gameSelectId;
        gameExchangeDataDicChangeEventcCallBack(DataManager.Instance.GameExchangeDataGet(gameSelectId)!);
    }

    public void gameExchangeDataDicChangeEventcCallBack(GameExchangeData obj)
    {
        gameExchangeData = obj;
        ShowGroupOf(obj.StateOf(LevelOne), [normalOneLevel, PrecessingOneLevel, VerifyingOneLevel, InReviewOneLevel]);
        ShowGroupOf(obj.StateOf(LevelTwo), [normalTowLevel, PrecessingTowLevel, VerifyingTowLevel, InReviewTowLevel]);
        (pauseT, twopauseT) = (DateText.Read(obj.gameCoinOneGetTime), DateText.Read(obj.gameTwoCoinGetTime));
    }

    public void SetBg(int bgid)
    {
        gameSelectId = bgid;
        bg.Sprite = gameBgs[bgid];
    }

    public void SetGameGiftGold(int goldid)
    {
        Image[] gifts =
            [giftGold, giftGold1, giftGoldPre, giftGoldPre1, giftGoldVer, giftGoldVer1, giftGoldInReview, giftGoldInReview1];
        Image[] coins =
            [goldIcon, goldIcon1, goldIconPre, goldIconPre1, goldIconVer, goldIconVer1, goldIconInReview, goldIconInReview1];
        Array.ForEach(gifts, gift => gift.ShowAtNativeSize(gameGiftGolds[goldid]));
        Array.ForEach(coins, coin => coin.ShowAtNativeSize(goldIconIms[goldid]));
    }

    public void OpenInstructionsClick() => MoneyUi.Open<Panelexplain>();

    public void OpenJiluClick() => MoneyUi.Open<PanelRecord>();

    protected override void OnCreate()
    {
        DataManager.Instance.gameExchangeDataDicChangeEvent += gameExchangeDataDicChangeEventcCallBack;
        bg = Object.ChildAt("Bg")!.Need<Image>();
    }

    protected override void OnStart()
    {
        Unfold();
        ShowLevels();
        ShowOffers();
        GameExchangeDataUpdate(0);
    }

    protected override void OnDestroy() =>
        DataManager.Instance.gameExchangeDataDicChangeEvent -= gameExchangeDataDicChangeEventcCallBack;

    /// <summary>The groups stand in the order of the states. A state without a group leaves them as they are.</summary>
    private static void ShowGroupOf(ExchangeStatuLevel state, SceneObject[] groups)
    {
        if (groups.ElementAtOrDefault((int)state) is { } shown)
        {
            Array.ForEach(groups, group => group.Active = group == shown);
        }
    }
}
