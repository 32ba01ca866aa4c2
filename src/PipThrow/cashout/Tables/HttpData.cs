namespace PipThrow;

/// <summary>The reward tables, as the reward server sends them and as they are shipped.</summary>
public sealed class HttpData
{
    public int err_code { get; set; }

    public string err_msg { get; set; } = "";

    public Result result { get; set; } = new();
}
