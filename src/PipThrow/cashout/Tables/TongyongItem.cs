namespace PipThrow;

/// <summary>A general key and its value.</summary>
public class TongyongItem
{
    public int id { get; set; }

    public string staticKey { get; set; } = "";

    public string staticDesc { get; set; } = "";

    public string staticType { get; set; } = "";

    public int staticValue { get; set; }
}
