namespace PipThrow;

/// <summary>Receives what came of a code. With no flag set, the code is invalid or the request failed.</summary>
public delegate void QMPromotionDel(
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
    string reward_currency);

/// <summary>Redeems promotion codes at the game server, each once on a device.</summary>
public interface IQMPromotion
{
    void Init();

    /// <summary>Asks the player for a code and reports what came of it. Granting the reward is up to the caller.</summary>
    void Redeem(QMPromotionDel? onRedeemComplete);
}
