namespace PipThrow.Engine;

/// <summary>What a routine yields to wait. The waits made here hold no state, so routines may share them.</summary>
public abstract class Wait
{
    /// <summary>Until the routines of the next step run.</summary>
    public static Wait NextFrame { get; } = new Moment();

    /// <summary>Until this step's picture is complete; from there, until the next one's is.</summary>
    public static Wait EndOfFrame { get; } = new Moment();

    /// <summary>Whether a routine that waits for this may go on.</summary>
    internal abstract bool IsOver { get; }

    /// <summary>Whether this will never be over, which ends the routine that waits for it.</summary>
    internal virtual bool IsAbandoned => false;

    /// <summary>Seconds of game time, which stretch in slow motion.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, isGameTime: true);

    /// <summary>Seconds that slow motion does not stretch.</summary>
    public static Wait UnscaledSeconds(float seconds) => new Timed(seconds, isGameTime: false);

    /// <summary>Costs no frame when the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition, awaited: true);

    /// <summary>Costs no frame when the condition does not hold.</summary>
    public static Wait While(Func<bool> condition) => new Condition(condition, awaited: false);

    internal sealed class Timed(float length, bool isGameTime) : Wait
    {
        public float Length => length;

        public bool IsGameTime => isGameTime;

        internal override bool IsOver => false;
    }

    private sealed class Moment : Wait
    {
        internal override bool IsOver => false;
    }

    private sealed class Condition(Func<bool> condition, bool awaited) : Wait
    {
        internal override bool IsOver => condition() == awaited;
    }
}
