/*
 * Adds the promotion rows to the developer panel and turns the outcome of a redemption into an
 * alert. The button runs the real Redeem, with its keyboard and server request, and
 * HandleQMPromotionDel receives the result. It picks one message, which goes to Tell directly for
 * a success, or through Refuse, which adds a closing line about new codes.
 */
using static System.FormattableString;

namespace PipThrow;

public sealed partial class QMPromotion
{
    public override void _RegisterBackdoor()
    {
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMPromotion ]");
        panel.AddLogSwitch(this, "Promotion Log Enabled = ");
        panel.AddSpacing();
        panel.AddButton("Promotion Code", () => Redeem(HandleQMPromotionDel));
        panel.AddSpacing();
    }

    /// <summary>A <see cref="QMPromotionDel"/> that tells the player the outcome, and grants nothing.</summary>
    public void HandleQMPromotionDel(
        string promotion_code,
        bool isSuceess,
        bool isUsed,
        bool isDifferentSku,
        bool isDisableCode,
        bool isExceed,
        int code_redemption_quantity,
        bool isExpired,
        string promotion_expiry_date,
        int reward_quantity,
        string reward_currency)
    {
        const string Gone = "Code is no longer redeemable";
        // The first flag that holds picks the text. A code for another sku, a disabled code and a
        // failed request have no branch of their own, so they share the last one.
        if (isSuceess)
        {
            // The comparison is case-sensitive. For 50 of "Coin", a new line starts with "We have
            // added 50 coins for you!".
            var grant = reward_currency == "Coin"
                ? Invariant($"\nWe have added {reward_quantity} coins")
                : Invariant($". We have added {reward_quantity}{reward_currency}");
            Tell(
                "Code Redemption Successful",
                $"Your promotion code is redeemed successfully{grant} for you! Enjoy and share this game!");
        }
        else if (isExceed)
        {
            Refuse(Gone, Invariant($"Sorry, this code has exceeded it's redeemable limit of{code_redemption_quantity}."));
        }
        else if (isExpired)
        {
            Refuse(Gone, $"Sorry, this code has expired.\nExpiry Date: {promotion_expiry_date}.");
        }
        else if (isUsed)
        {
            Refuse("Code already redeemed", "Sorry, this code is already redeemed.");
        }
        else
        {
            Refuse("Code is Invalid", "Sorry, the code you entered is invalid. Please check again.");
        }
    }

    private static void Refuse(string title, string reason) =>
        Tell(title, reason + "\nStay tune to our Facebook Page for new promotion codes!");

    /// <summary>
    /// No callback is passed, so dismissing the alert has no further effect in the game.
    /// </summary>
    private static void Tell(string title, string message) => TechMgr.NativeHelper.ShowAlert(title, message, "OK", null);
}
