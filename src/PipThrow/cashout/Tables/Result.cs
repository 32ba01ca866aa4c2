namespace PipThrow;

/// <summary>What a reply of the reward server carries.</summary>
public sealed class Result
{
    public Config config { get; set; } = new();

    public Data data { get; set; } = new();
}
