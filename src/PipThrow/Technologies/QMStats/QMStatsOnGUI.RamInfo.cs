/*
 * Reads the system's total and active memory from a text file with one named figure per line, for
 * the overlay's memory lines. The overlay's Refresh calls Read before it redraws, and a total of 0
 * makes the overlay leave those lines out.
 */
using System.Globalization;

namespace PipThrow;

public sealed partial class QMStatsOnGUI
{
    /// <summary>The system's memory in kB, as last read; 0 on a system without the kernel's memory-information file.</summary>
    public static class RamInfo
    {
        public static string dataPath = "/proc/meminfo";

        public static int memtotal { get; private set; }

        public static int active { get; private set; }

        internal static void Read()
        {
            try
            {
                foreach (var line in File.ReadLines(dataPath))
                {
                    // Dropping empty entries removes the padding: "Active:   1200000 kB" gives
                    // "Active:", "1200000" and "kB".
                    ReadLine(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                }
            }
            catch (Exception error) when (AtomicFile.IsDiskFailure(error))
            {
                // Also clears the figures of an earlier read, so that old ones aren't shown as
                // current.
                memtotal = active = 0;
            }
        }

        private static void ReadLine(string[] words)
        {
            // Lines without a second word, or whose figure doesn't fit an int, are skipped.
            if (words is [var name, var figure, ..] && int.TryParse(figure, CultureInfo.InvariantCulture, out var kilobytes))
            {
                switch (name.ToLowerInvariant())
                {
                    case "memtotal:":
                        memtotal = kilobytes;
                        break;
                    case "active:":
                        active = kilobytes;
                        break;
                }
            }
        }
    }
}
