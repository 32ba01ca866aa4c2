namespace PipThrow;

/// <summary>The store's tabs.</summary>
public enum NowStoreTag
{
    Fruit,
    Knife,
    Wall,
}
