/*
 * Holds the result of one try at redeeming a code, and builds it from the server's JSON reply.
 * Read tests the flags in a fixed order and fills in only the details that belong to the flag that
 * decides. Flag, Number and Text fetch the fields; a value that is missing or can't be converted
 * is logged and replaced by a fallback, so an odd reply ends as a plain failure or a default
 * detail. ReportTo unfolds the record into the callback's arguments.
 */
using System.Globalization;
using System.Text.Json;

namespace PipThrow;

/// <summary>What came of a promotion code. A new one is a plain failure.</summary>
internal sealed record PromotionOutcome
{
    public static PromotionOutcome Failure { get; } = new();

    public bool IsSuccess { get; init; }

    /// <summary>
    /// Read does not set this. QMPromotion does, when the device has already stored the code, so no
    /// reply is involved.
    /// </summary>
    public bool IsUsed { get; init; }

    public bool IsDifferentSku { get; init; }

    public bool IsDisabled { get; init; }

    public bool IsExceeded { get; init; }

    public int RedemptionLimit { get; init; }

    public bool IsExpired { get; init; }

    public string ExpiryDate { get; init; } = "";

    /// <summary>
    /// A failure carries this 1 as well, so a receiver must look at the success flag before it
    /// grants a reward.
    /// </summary>
    public int Quantity { get; init; } = 1;

    public string Currency { get; init; } = "coin";

    /// <summary>The first flag that the server's reply sets decides. A field that can't be read counts as in a failure.</summary>
    public static PromotionOutcome Read(JsonElement reply)
    {
        if (Flag("isSuceess"))
        {
            return new()
            {
                IsSuccess = true,
                Quantity = Number("reward_quantity", Failure.Quantity),
                Currency = Text("reward_currency", Failure.Currency),
            };
        }

        return Flag("isDifferentSku") ? new() { IsDifferentSku = true }
            : Flag("isDisableCode") ? new() { IsDisabled = true }
            : Flag("isExceed") ? new() { IsExceeded = true, RedemptionLimit = Number("code_redemption_quantity", 0) }
            : Flag("isExpired") ? new() { IsExpired = true, ExpiryDate = Text("promotion_expiry_date", "") }
            : Failure;

        bool Flag(string name) => Field(reply, name, Convert.ToBoolean, false);

        int Number(string name, int fallback) => Field(reply, name, Convert.ToInt32, fallback);

        string Text(string name, string fallback) => reply.Member(name).AsText() ?? Warn(name, "It is missing.", fallback);
    }

    /// <summary>
    /// The flags go by position and share one type, so a swapped pair would still compile. Keep the
    /// order of QMPromotionDel.
    /// </summary>
    public void ReportTo(QMPromotionDel? callback, string code) => callback?.Invoke(
        code, IsSuccess, IsUsed, IsDifferentSku, IsDisabled,
        IsExceeded, RedemptionLimit, IsExpired, ExpiryDate, Quantity, Currency);

    private static T Field<T>(JsonElement reply, string name, Func<object, IFormatProvider, T> convert, T fallback)
    {
        var field = reply.Member(name);
        try
        {
            // Numbers pass through double: 1 makes a flag true, 2.5 becomes the count 2 because
            // halves round to even, and 3000000000 overflows an int and gives the fallback.
            object? value = field.ValueKind == JsonValueKind.Number ? field.GetDouble() : field.AsText();
            return value is null ? Warn(name, "It is missing.", fallback) : convert(value, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return Warn(name, error.Message, fallback);
        }
    }

    private static T Warn<T>(string name, string error, T fallback)
    {
        Log.Warning($"{QMPromotion.Tag}Cannot read {name}: {error}");
        return fallback;
    }
}
