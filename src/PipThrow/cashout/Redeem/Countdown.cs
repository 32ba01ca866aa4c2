namespace PipThrow;

/// <summary>Keeps its object's label at the time left to a deadline, or at the time since it.</summary>
/// <param name="before">The text in front of the time.</param>
/// <param name="after">The text behind it.</param>
public sealed class Countdown(string before = "", string after = "") : Component, IFrameListener
{
    private long secondsShown = -1;

    public DateTime Deadline { get; private set; }

    public bool IsOver => Clock.LocalNow >= Deadline;

    public void RunTo(DateTime deadline)
    {
        Deadline = deadline;
        OnFrame();
    }

    public void OnFrame()
    {
        var seconds = (long)(Deadline - Clock.LocalNow).Duration().TotalSeconds;
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            Object.Need<Label>().Text = $"{before}{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}{after}";
        }
    }
}
