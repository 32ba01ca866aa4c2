namespace PipThrow.Workbench;

/// <summary>A mistake on the command line. The workbench answers it with the usage and exit code 2.</summary>
internal sealed class UsageException(string message) : Exception(message);
