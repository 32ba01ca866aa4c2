namespace PipThrow;

/// <summary>The rating prompt's saved model. Times are whole seconds of play, over all launches.</summary>
public sealed class QMRateUsDb
{
    public int QMRateUsDbDsVersion;

    // The prompt that offers coins.
    public int incentPromptedCount;
    public int incentLastPromptedAppTimeSeconds;
    public int incentRatedCount;
    public int incentLastRatedAppTimeSeconds;

    // The prompt that offers nothing.
    public int nonincentPromptedCount;
    public int nonincentLastPromptedAppTimeSeconds;
    public int nonincentRatedCount;
    public int nonincentLastRatedAppTimeSeconds;

    public int numOfFeedback;
    public int numOfFeedbackPrompt;

    /// <summary>The player agreed to rate, and is to be thanked on the next resume.</summary>
    public bool isPendingThankYou;

    /// <summary>The latest feedback, which replaces the one before whether or not that was delivered.</summary>
    public string? comments;
    public int numOfPendingFeedbacksToServer;
}
