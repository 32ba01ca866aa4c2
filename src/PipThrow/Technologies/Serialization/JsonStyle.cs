namespace PipThrow;

/// <summary>How <see cref="ModelJson"/> writes a record. The default is every member, on one line.</summary>
/// <param name="Indented">Breaks lines and indents.</param>
/// <param name="NullsAsEmpty">Writes a missing text as "" and a missing list as [].</param>
/// <param name="Omit">Picks the members to leave out, at every depth.</param>
public readonly record struct JsonStyle(bool Indented = false, bool NullsAsEmpty = false, Predicate<ModelMember>? Omit = null);
