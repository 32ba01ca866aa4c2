using System.Diagnostics;

namespace PipThrow.Harness;

/// <summary>
/// Held by a test that takes gigabytes, so that test runs side by side on one machine, several suites at once, never hold
/// such memory together: a lock on a file in the temporary folder, which every process sees. Letting go gives the memory
/// back to the system first, so that the next holder finds it.
/// </summary>
public sealed class MemoryHeavy : IDisposable
{
    private static readonly string LockPath = Path.Combine(Path.GetTempPath(), "pipthrow-tests-memory-heavy.lock");

    private readonly FileStream held;

    private MemoryHeavy(FileStream held) => this.held = held;

    /// <summary>Waits until no other test run holds it, for ten minutes at most.</summary>
    /// <exception cref="TimeoutException">Another run held it all that time.</exception>
    public static MemoryHeavy Take()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                // A file opened to share nothing is locked against every other process that opens it so.
                return new MemoryHeavy(new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (waited.Elapsed < TimeSpan.FromMinutes(10))
            {
                Thread.Sleep(50);
            }
            catch (IOException error)
            {
                throw new TimeoutException("Another test run held the memory-heavy lock for ten minutes.", error);
            }
        }
    }

    public void Dispose()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        held.Dispose();
    }
}
