/*
 * Holds ready-built waits that routines can share, so a loop that yields many times need not build
 * a new one per pass. The digits in a name give the seconds: s0_15 waits 0.15.
 */
namespace PipThrow;

/// <summary>Ready-made waits, in game time, for routines that run often.</summary>
public static class WaitFor
{
    public static readonly Wait EndOfFrame = Wait.EndOfFrame;
    public static readonly Wait s1 = Wait.Seconds(1);
    public static readonly Wait s0_7 = Wait.Seconds(0.7f);
    public static readonly Wait s0_3 = Wait.Seconds(0.3f);
    public static readonly Wait s0_2 = Wait.Seconds(0.2f);
    public static readonly Wait s0_15 = Wait.Seconds(0.15f);
    public static readonly Wait s0_1 = Wait.Seconds(0.1f);
    public static readonly Wait s0_05 = Wait.Seconds(0.05f);
    public static readonly Wait s0_01 = Wait.Seconds(0.01f);
    public static readonly Wait s0_02 = Wait.Seconds(0.02f);
}
