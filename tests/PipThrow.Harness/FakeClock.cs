namespace PipThrow.Harness;

/// <summary>A date that moves only when it is told to, in a zone that is not UTC so that a mix-up shows.</summary>
public sealed class FakeClock : TimeProvider
{
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test", TimeSpan.FromHours(2), "Test", "Test");

    private DateTimeOffset now = new(2027, 3, 10, 9, 30, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => Zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;

    public void Advance(TimeSpan span) => now += span;
}
