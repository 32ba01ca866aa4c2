namespace PipThrow;

public sealed partial class GameModel
{
    private static bool IsAttemptOver => GameStatus.isFail || GameStatus.isSuccess;

    /// <summary>Praises a near miss, once it is clear that it did not end the attempt.</summary>
    public IEnumerator<Wait> ShowDaringText()
    {
        yield return WaitFor.s0_1;
        if (IsAttemptOver || !GameStatus.canRotate)
        {
            yield break;
        }

        daringCount++;
        SetDaringText(daringCount > 1 ? FormattableString.Invariant($"Daring x {daringCount}!") : "Daring!");

        // The first word of a streak drops out of the fruit; the next ones only bump it.
        var word = View.closeObj;
        word.CancelTweens();
        word.LocalPosition = isTextShowing ? new Vector2(0, 70) : _closeObjVector3;
        word.Scale = new Vector2(isTextShowing ? 0.4f : 0);
        isTextShowing = true;
        word.MoveLocalY(-160, 0.1f);
        word.ScaleTo(0.8f, 0.1f);
        word.Delay(1, ShrinkDaringText);
    }

    private static void SetDaringText(string text) => View.closeText.Text = View.closeChildText.Text = text;

    private void ShrinkDaringText()
    {
        if (IsAttemptOver)
        {
            SetDaringText("");
        }

        View.closeObj.ScaleTo(0, 0.2f).Then(() =>
        {
            SetDaringText("");
            isTextShowing = false;
        });
    }
}
