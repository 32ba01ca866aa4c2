namespace PipThrow;

/// <summary>The state of a redeem request. The record lists show these names.</summary>
public enum ExchangeStatuLevel
{
    Normal,
    Processing,
    Verifying,
    InReview,
    Fail,
}
