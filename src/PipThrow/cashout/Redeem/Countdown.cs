namespace PipThrow;

/// <summary>Writes the time left to a deadline, or the time since it, on its object's label.</summary>
/// <param name="before">The text in front of the time.</param>
/// <param name="after">The text behind it.</param>
public sealed class Countdown(string before = "", string after = "") : Component
{
    private long secondsShown = -1;

    /// <summary>Meant for every frame: it builds a new text only once a second.</summary>
    public void ShowTimeTo(DateTime deadline)
    {
        var seconds = (long)(deadline - Clock.LocalNow).Duration().TotalSeconds;
        if (seconds != secondsShown)
        {
            secondsShown = seconds;
            Object.Need<Label>().Text = $"{before}{seconds / 3600:D2}:{seconds / 60 % 60:D2}:{seconds % 60:D2}{after}";
        }
    }
}
