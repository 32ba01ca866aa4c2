namespace PipThrow;

// A player who has declined: the written feedback, which is sent at every start and resume until the server takes it.
public sealed partial class QMRateUs
{
    public const string FeedbackPrefillMessage = "This game should've ...";

    private const string FeedbackPath = "/rate-us/feedback";
    private const int MostCommentLetters = 32760;

    private bool isPerformingPost;

    public void ShowAlertToFeedback()
    {
        if (CheckSwitches(nameof(ShowAlertToFeedback)))
        {
            db.numOfFeedbackPrompt++;
            Alert.instance.Show(
                "Help us improve?", "Is there anything we can do to make this game more fun?", "No", "Yes!", OnFeedbackAnswered);
        }
    }

    /// <summary>The server expects the text escaped once more than the form escapes it.</summary>
    private static string AsComment(string? text)
    {
        if (text is null)
        {
            return "No Comment";
        }

        // The end of a long text, cut between characters: never through the two halves of one.
        var start = Math.Max(0, text.Length - MostCommentLetters);
        if (start > 0 && char.IsLowSurrogate(text[start]))
        {
            start++;
        }

        return Uri.EscapeDataString(text[start..]);
    }

    private IEnumerator<Wait> ShowAlertToFeedbackRoutine()
    {
        yield return WaitFor.s0_2;
        ShowAlertToFeedback();
    }

    private void OnFeedbackAnswered(int buttonIndex)
    {
        if (buttonIndex == Alert.PositiveButton)
        {
            TechMgr.NativeHelper.OpenKeyboard(FeedbackPrefillMessage, OnKeyboardDone, multiline: true);
        }
    }

    private void OnKeyboardDone(string text)
    {
        if (text.Trim() is "" or FeedbackPrefillMessage)
        {
            Trace("Feedback is empty, feedback will NOT be sent to server.");
            return;
        }

        Alert.instance.Show(
            "Feedback Sent!",
            "Thank you for your kind feedbacks! We will work on these suggestions as soon as we can!",
            "OK",
            null);
        PostFeedbackToQMServer(text);
    }

    private void PostFeedbackToQMServer(string text)
    {
        db.numOfFeedback++;
        db.comments = text;
        db.numOfPendingFeedbacksToServer++;
        StartRoutine(SendPendingFeedbackRoutine());
    }

    private IEnumerator<Wait> SendPendingFeedbackRoutine()
    {
        if (isPerformingPost)
        {
            yield break;
        }

        // Feedback that is typed while a request is under way goes in a further one.
        isPerformingPost = true;
        while (db.numOfPendingFeedbacksToServer > 0)
        {
            var covered = db.numOfPendingFeedbacksToServer;
            var comment = AsComment(db.comments);
            Trace($"{Tag}Posting to url=[ {serverApiPath}{FeedbackPath} ], sku=[ {sku} ], comment=[ {comment} ]");
            var request = GameServer.PostTo(serverApiPath, FeedbackPath, ("sku", sku), ("comment", comment));
            yield return request;

            if (request.Error is not null)
            {
                TraceWarning($"{Tag}The feedback was not delivered: {request.Error}");
                isPerformingPost = false;
                yield break;
            }

            db.numOfPendingFeedbacksToServer -= covered;
            Trace($"{Tag}The feedback was delivered: {request.Text}");
        }

        yield return Wait.NextFrame;
        isPerformingPost = false;
    }
}
