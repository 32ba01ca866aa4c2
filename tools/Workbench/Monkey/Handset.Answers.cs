/*
 * Turns the requests that the fake phone has collected into answers, each due at a certain game
 * step. The hook set at launch calls AnswerRequests before a step: it schedules what is new, then
 * runs what is due. DropOpenRequests empties the queue at each launch, so that no answer scheduled
 * for the old game reaches the new one.
 */
namespace PipThrow.Workbench;

// What the game asks of the phone is answered at once, or late, with play going on in between.
internal sealed partial class Handset
{
    private readonly PriorityQueue<Action, long> answers = new();
    private bool isVideoDue;

    private FakePhone Phone => game.Phone;

    private void AnswerRequests()
    {
        // A video may show for many steps, and the flag keeps its end from being scheduled again
        // in each.
        if (Phone.Publisher.IsShowingVideo && !isVideoDue)
        {
            isVideoDue = true;
            Schedule("the video ends", EndVideo);
        }

        Take(Phone.OpenedLinks, "a page opens", _ => Leave());
        Take(Phone.OpenedApps, "another app opens", _ => Leave());
        Take(Phone.Shares, "the share sheet opens", _ => Leave());
        Take(Phone.Keyboards, "the keyboard closes", entry => entry.Finish(random.Pick(Monkey.Texts)));
        Take(Phone.Alerts, "the phone's alert closes", alert => game.World.Send(
            QMNativeHelper.ObjectName, nameof(QMNativeHelper.OnAlertDismissed), $"{random.Next(2)},{alert.Number}"));

        while (answers.TryPeek(out _, out var dueStep) && dueStep <= game.Steps)
        {
            answers.Dequeue()();
        }
    }

    /// <summary>What a killed game had asked for is never answered.</summary>
    private void DropOpenRequests()
    {
        answers.Clear();
        // Left set, it would keep the next game's videos from being scheduled to end.
        isVideoDue = false;
        if (Phone.Publisher.IsShowingVideo)
        {
            Phone.Publisher.CloseVideo();
        }
    }

    private void EndVideo()
    {
        isVideoDue = false;
        Phone.Publisher.CloseVideo();
        if (!random.OneIn(4))
        {
            Leave();
        }
    }

    private void Take<T>(List<T> requests, string name, Action<T> answer)
    {
        foreach (var request in requests)
        {
            Schedule(name, () => answer(request));
        }

        requests.Clear();
    }

    private void Schedule(string name, Action answer)
    {
        // Half the time there is no delay, and the answer comes within the same AnswerRequests
        // call; otherwise it waits up to 9 or up to 179 steps. Answers due at the same step run in
        // no guaranteed order.
        var delay = random.Pick(0, 0, random.Next(10), random.Next(180));
        answers.Enqueue(NoteAndAnswer, game.Steps + delay);

        void NoteAndAnswer()
        {
            journal.Note(name);
            answer();
        }
    }
}
