namespace PipThrow;

/// <summary>Marks a field that is saved on the device but left out of the analytics document.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedOnlyAttribute : Attribute;
