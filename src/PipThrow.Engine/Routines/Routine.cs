namespace PipThrow.Engine;

/// <summary>A running script of steps and waits. Another routine yields it to wait until it ends or is stopped.</summary>
public sealed class Routine : Wait
{
    private readonly IEnumerator<Wait> steps;
    private readonly ReadOnlyMemory<char> name;
    private bool isExecuting;

    internal Routine(Component owner, string call, IEnumerator<Wait> steps)
    {
        Owner = owner;
        name = MethodOf(call);
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>What it waits for; nothing while one of its steps runs.</summary>
    internal Wait? Awaited { get; private set; }

    /// <summary>When its wait is over, on the clock or counter which that kind of wait goes by.</summary>
    internal double DueAt { get; set; }

    /// <summary>The routine to go on with as soon as this one ends.</summary>
    internal Routine? Waiter { get; set; }

    /// <summary>Whether the runner's list holds it, which it does from its start until a step after its end.</summary>
    internal bool IsListed { get; set; }

    internal override bool IsOver => !IsRunning;

    public void Stop()
    {
        IsRunning = false;
        Awaited = null;
        if (!isExecuting)
        {
            Guard.Run(steps, static script => script.Dispose());
        }
    }

    /// <summary>Makes it ready to run from its first step again, for a script that can be rewound.</summary>
    internal void Rewind()
    {
        if (isExecuting)
        {
            throw new InvalidOperationException("A routine cannot start itself again while it runs.");
        }

        steps.Reset();
        (IsRunning, Awaited, Waiter) = (true, null, null);
    }

    internal bool IsNamed(string candidate) => name.Span.SequenceEqual(candidate);

    /// <summary>Runs up to the next wait; false when the routine ended, threw or was stopped on the way.</summary>
    internal bool RunToNextWait()
    {
        var goesOn = false;
        Awaited = null;
        isExecuting = true;
        try
        {
            goesOn = steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        isExecuting = false;
        if (goesOn && IsRunning)
        {
            Awaited = steps.Current;
            return true;
        }

        Stop();
        return false;
    }

    /// <summary>"Fail" of "model.Fail(point)".</summary>
    private static ReadOnlyMemory<char> MethodOf(string call)
    {
        var arguments = call.IndexOf('(', StringComparison.Ordinal);
        var target = call.AsMemory(0, arguments < 0 ? call.Length : arguments);
        return target[(target.Span.LastIndexOf('.') + 1)..];
    }
}
