namespace PipThrow;

/// <summary>Moves the requests of the cash cards.</summary>
internal static class CardRequests
{
    /// <summary>Puts a card's request into a state for some days, and lists the step. Its count of videos stays.</summary>
    public static void Move(ZuanduihuankaItem card, CardState to, int days, ExchangeStatuLevel listedAs)
    {
        var data = DataManager.Instance;
        var request = data.GoldItemGet(card.id);
        (request.goldstatus, request.pauseTime) = ((int)to, DateText.InDays(days));

        // Listed first: an open list may move the card on as soon as it is stored, and the records keep their order.
        data.GoldRedeemRecordDatasAdd(new PaypalRedeemRecordData
        {
            goodid = card.id,
            goldCount = card.redeemLevel,
            time = DateText.Now,
            status = (int)listedAs,
        });
        data.GoldItemSet(request);
    }

    /// <summary>What follows a state's deadline. The queue leads back to the payment stage, never to a payment.</summary>
    public static void MoveOn(ZuanduihuankaItem card, CardState from)
    {
        switch (from)
        {
            case CardState.UnderReview:
                Move(card, CardState.Paying, card.verifyTime, ExchangeStatuLevel.Processing);
                break;
            case CardState.Paying:
                Move(card, CardState.InQueue, card.verifyLineTime, ExchangeStatuLevel.Processing);
                break;
            case CardState.InQueue:
                Log.Error("提现失败，重新回到第二状态");
                Move(card, CardState.Paying, card.verifyTime, ExchangeStatuLevel.Fail);
                break;
        }
    }
}
