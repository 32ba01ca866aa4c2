namespace PipThrow.Workbench;

/// <summary>One job of the workbench: its name, the arguments that follow the name, and what gives its exit code.</summary>
internal sealed record Verb(string Name, string Usage, Func<Arguments, int> Run);
