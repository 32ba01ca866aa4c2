namespace PipThrow;

/// <summary>
/// Marks a member that holds a value of the running build, such as the schema it expects: the member is written with the
/// record, but never read back, so that no stored text can change it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BuildValueAttribute : Attribute;
