namespace PipThrow;

/// <summary>Where the request of a cash card stands. It circles between the last two and never pays.</summary>
public enum CardState
{
    NoRequest,
    UnderReview,
    Paying,
    InQueue,
}
