namespace PipThrow;

/// <summary>The game's half of the analytics document: the saved game's own lists and counters. Never saved itself.</summary>
public sealed class AnalyticsDB
{
    /// <summary>What the stage flow records on clearing the thousandth stage.</summary>
    private const int ThousandStagesMark = 999;

    public List<StageData>? stageDataList;
    public int coinEarnedCount;
    public List<StoreSession>? storeSessionList;
    public List<ItemAnalytics>? itemAnalyticsList;
    public List<ShareSession>? shareSessionList;
    public List<int>? noticeTimer;
    public List<WormSession>? wormSession;
    public int menuShowCount;
    public int fbBtnTapCount;
    public List<ReviveSession>? reviveSessionList;
    public List<int>? getGiftRewardOnStageNumList;
    public List<CoinShopSession>? coinShopSessionList;
    public List<CrossSellSession>? crossSellSessionList;

    /// <summary>The half as it stands, for a worker to write: what the game may still change is copied.</summary>
    /// <remarks>Any stage may be played again, so every stage is copied; the session lists change only at their end.</remarks>
    internal AnalyticsDB ForUpload()
    {
        var copy = (AnalyticsDB)MemberwiseClone();
        copy.stageDataList = stageDataList?.ConvertAll(stage => stage?.Copy()!);
        copy.storeSessionList = UploadCopy.Growing(storeSessionList);
        copy.itemAnalyticsList = UploadCopy.Growing(itemAnalyticsList);
        copy.shareSessionList = UploadCopy.Growing(shareSessionList);
        copy.noticeTimer = UploadCopy.Values(noticeTimer);
        copy.wormSession = UploadCopy.Growing(wormSession);
        copy.reviveSessionList = UploadCopy.Growing(reviveSessionList);
        copy.getGiftRewardOnStageNumList = UploadCopy.Values(getGiftRewardOnStageNumList);
        copy.coinShopSessionList = UploadCopy.Growing(coinShopSessionList);
        copy.crossSellSessionList = UploadCopy.Growing(crossSellSessionList);
        return copy;
    }

    /// <summary>Also brings the highest stage passed, which stands in the framework's half, up to date.</summary>
    public void __UpdateCustomFieldsBeforeUploading()
    {
        var game = TechMgr.Datastore.GameDb;
        stageDataList = GameStatus.stageDataList;
        coinEarnedCount = game.coinEarnedCount;
        storeSessionList = game.storeSessionList;
        itemAnalyticsList = game.itemAnalyticsList;
        shareSessionList = game.shareSessionList;
        noticeTimer = game.noticeTimer;
        wormSession = game.wormSession;
        menuShowCount = game.menuShowCount;
        fbBtnTapCount = game.fbBtnTapCount;
        reviveSessionList = game.reviveSessionList;
        getGiftRewardOnStageNumList = game.getGiftRewardOnStageNumList;
        coinShopSessionList = game.coinShopSessionList;
        crossSellSessionList = game.crossSellSessionList;

        var record = TechMgr.Analytics.m_autoDb;
        var passed = game.highestStageOrderStay - 1;
        var hasMark = record.highestStageOrderPassed >= ThousandStagesMark;
        record.highestStageOrderPassed = hasMark ? Math.Max(passed, ThousandStagesMark) : passed;
    }
}
