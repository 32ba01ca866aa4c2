namespace PipThrow.Engine;

/// <summary>How a request ended.</summary>
internal sealed record WebReply(int Status, byte[] Body, string? Error)
{
    public static WebReply Failure(string error) => new(0, [], error);
}
