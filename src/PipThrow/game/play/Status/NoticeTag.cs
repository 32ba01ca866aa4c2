namespace PipThrow;

/// <summary>The hint in the menu button's bubble.</summary>
public enum NoticeTag
{
    Null,
    Select,
    Skip,
}
