namespace PipThrow;

/// <summary>A general key of the second list, which nothing reads.</summary>
public sealed class ZuanchangItem : TongyongItem;
