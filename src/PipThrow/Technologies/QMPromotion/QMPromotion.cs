/*
 * Lets the player type a promotion code and has the server redeem it. Redeem stores the callback
 * and opens the keyboard; the typed code is looked up in the preferences, and one that is not
 * stored there goes on to RedeemApi. That routine posts the code, turns the reply into a
 * PromotionOutcome and reports it through m_callback. One callback is held at a time, so a new
 * Redeem replaces the one before.
 */
using System.Text.Json;

namespace PipThrow;

/// <summary>Redeems promotion codes. A redeemed code is remembered as a preference of that name, in capitals.</summary>
public sealed partial class QMPromotion : BasePlugin, IQMPromotion
{
    internal const string Tag = "[QMPromotion] :: ";

    private const string RedeemPath = "/promotion/redeem";

    private QMPromotionDel? m_callback;

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMPromotion;

    public override void Init()
    {
    }

    public void Redeem(QMPromotionDel? onRedeemComplete)
    {
        if (!IsSwitchedOn)
        {
            Log.Info("[QMPromotion] Redeem :: EnableAllTech or EnableQMPromotion false");
            return;
        }

        m_callback = onRedeemComplete;
        TechMgr.NativeHelper.OpenKeyboard("", HandleOnKeyboardDoneEvent);
    }

    private static PromotionOutcome Fail(string reason)
    {
        Log.Error($"{Tag}VerifyPromotion - {reason}");
        return PromotionOutcome.Failure;
    }

    private void HandleOnKeyboardDoneEvent(string text)
    {
        // Capitals make "abc5" and "ABC5" one code, both in the request and as the name of the
        // preference.
        var code = text.ToUpperInvariant();
        if (App.Preferences.GetInt(code) != 0)
        {
            new PromotionOutcome { IsUsed = true }.ReportTo(m_callback, text);
            return;
        }

        // Stops the routine of an earlier request that is still waiting, so that it can no longer
        // report to the callback that now belongs to this code.
        StopRoutine(nameof(RedeemApi));
        StartRoutine(RedeemApi(code));
    }

    private IEnumerator<Wait> RedeemApi(string promotion_code)
    {
        Trace($"{Tag}VerifyPromotion - {QMKey.QMServerApiPath}{RedeemPath}");
        var request = GameServer.Post(RedeemPath, ("sku", QMKey.Sku), ("promotion_code", promotion_code));
        yield return request;

        var outcome = request.Error is not null ? Fail(request.Error)
            : request.Text.Length == 0 ? Fail("No response")
            : ApiResponse(request.Text);
        outcome.ReportTo(m_callback, promotion_code);
        if (outcome.IsSuccess)
        {
            // Only a success is stored, so a code that was refused or met a failed request can be
            // tried again.
            App.Preferences.Set(promotion_code, 1);
        }

        m_callback = null;
        yield return Wait.NextFrame;
    }

    private PromotionOutcome ApiResponse(string body)
    {
        Trace($"{Tag}VerifyPromotion - {body}");
        // Valid JSON of another kind, such as an array, counts as a failure too, since the flags
        // are read from an object's members.
        return JsonReply.ParseOrNothing(body) is { ValueKind: JsonValueKind.Object } reply
            ? PromotionOutcome.Read(reply)
            : Fail("Json Deserialize Fail");
    }
}
