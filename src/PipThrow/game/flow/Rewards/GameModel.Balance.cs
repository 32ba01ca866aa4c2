/*
 * Keeps the coin bar and the store badge in line with the balance. Setting coinHoldCount redraws
 * both and then stores the number in Db; writing to Db directly, as the pause handling does,
 * leaves the display alone. The badge's number comes from NoticeCount, and a gain that changes it
 * makes the badge hop and briefly keeps the store shut.
 */
using System.Globalization;

namespace PipThrow;

// The coin balance, and what shows it: the coin bar and the store button's badge.
public sealed partial class GameModel
{
    private const int CoinBarWidth = 185;
    private const int CoinBarDigitWidth = 55;
    private const int CoinShopButtonStep = 54;
    private const float BadgeRestScale = 0.7f;
    private const float BadgeHopSeconds = 0.2f;

    /// <summary>The player's game coins. Setting it does not save the record.</summary>
    public int coinHoldCount
    {
        get => Db.coinHoldCount;
        set
        {
            // Must come before the new value is stored, because the comparison needs the old
            // balance.
            UpdateStoreBadge(NoticeCount(value), isRising: value > Db.coinHoldCount);
            UpdateCoinBar(value);
            Db.coinHoldCount = value;
        }
    }

    /// <summary>All 14 fruits, 30 knives and 15 walls of the catalogue.</summary>
    private static bool OwnsEveryItem => Db is { holdFruitCount: >= 14, holdKnifeCount: >= 30, holdWallCount: >= 15 };

    /// <summary>How many locked items that many coins pay for, cheapest first.</summary>
    public int NoticeCount(int value)
    {
        // The list must be sorted by rising price, since the count stops at the first item that is
        // too dear.
        var prices = GameScene.storeModel.lockedItemPriceList;
        var count = 0;
        while (count < prices.Count && value >= prices[count])
        {
            // Each item is paid for before the next is tried. With prices of 100, 200 and 400, a
            // balance of 350 leaves 250, then 50, and the count is 2.
            value -= prices[count++];
        }

        return count;
    }

    private static void UpdateCoinBar(int balance)
    {
        // Digits beyond the first. A balance of 1250 has three, which makes the bar 185 + 3 * 55 =
        // 350 wide and moves the shop button by 162. From 10000 on, neither grows further.
        var extraDigits = balance switch
        {
            < 10 => 0,
            < 100 => 1,
            < 1000 => 2,
            _ => 3,
        };
        var (bar, shop) = (GameScene.storeView.coinBase, CoinShopPanel.instance);
        bar.Size = bar.Size with { X = CoinBarWidth + (CoinBarDigitWidth * extraDigits) };
        // Worked out from the stored rest position, so repeated updates do not add up.
        shop.btn.LocalPosition = shop.btnLPos + new Vector2(CoinShopButtonStep * extraDigits, 0);
        View.coinText.Text = balance.ToString(CultureInfo.InvariantCulture);
    }

    private static void Hop(SceneObject badge, Vector2 rest, float distance, Vector2 scale)
    {
        const float HangSeconds = 0.6f;
        // A new hop may interrupt an old one. As the target and the return are both set from the
        // rest position, the badge cannot drift.
        badge.CancelTweens();
        badge.MoveLocal(rest + new Vector2(distance), BadgeHopSeconds, Ease.OutSine);
        badge.ScaleTo(scale, BadgeHopSeconds, Ease.OutSine).Then(() =>
        {
            // With 0.2 s up, 0.6 s of hanging and 0.2 s down, a hop lasts about one second.
            badge.MoveLocal(rest, BadgeHopSeconds, Ease.InSine).After(HangSeconds);
            badge.ScaleTo(BadgeRestScale, BadgeHopSeconds, Ease.InSine).After(HangSeconds);
        });
    }

    private void UpdateStoreBadge(int affordable, bool isRising)
    {
        var store = GameScene.storeView;
        if (affordable < 1 || OwnsEveryItem)
        {
            store.noticeObj.Active = store.noticeShadowObj.Active = false;
            return;
        }

        if (affordable != lastNoticeCount)
        {
            lastNoticeCount = affordable;
            store.noticeObj.Active = store.noticeShadowObj.Active = true;
        }

        store.noticeRT.Size = store.noticeShadowRT.Size = affordable < 10 ? _noticeSize1 : _noticeSize2;
        // Going from 1 to 2 affordable items through a gain hops. A purchase that lowers the
        // number, or a coin that leaves it as it was, does not.
        if (affordable != noticeCount && isRising)
        {
            HopStoreBadge(store);
        }

        noticeCount = affordable;
        store.noticeText.Text = noticeCount.ToString(CultureInfo.InvariantCulture);
    }

    private void HopStoreBadge(StoreView store)
    {
        // The badge travels twice as far as its shadow, so it seems to rise off the button.
        Hop(store.noticeObj, store.noticeLPos, 50, _noticeScale);
        Hop(store.noticeShadowObj, store.noticeShadowLPos, 25, _noticeShadowScale);
        GameScene.storeModel.canOpenStore = false;
        // Covers only the rise of 0.2 s, not the whole hop.
        CallLater(BadgeHopSeconds, LetStoreOpen);

        static void LetStoreOpen() => GameScene.storeModel.canOpenStore = true;
    }
}
