namespace PipThrow;

/// <summary>Marks an object as a mission, whose progress a <see cref="MissionData"/> would hold.</summary>
public sealed class Mission : Component;
