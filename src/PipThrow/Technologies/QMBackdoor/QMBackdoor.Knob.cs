/*
 * Brings up the knob after a two-finger hold at the right of the screen, and leads from there to
 * the panel. EnableKnob starts KnobGetInput, which looks at the input every frame and starts a
 * KnobTimer for a landing finger; the timer ends in OnHold or OnDeveloperHold. The timers share
 * knobPointTimer, which CancelHold sets back to 0. Init has to find the knob's script first, since
 * without it the show and hide calls do nothing.
 */
namespace PipThrow;

public sealed partial class QMBackdoor
{
    /// <summary>Both fingers must land further right than this share of the screen's width.</summary>
    private const float HoldEdge = 0.75f;
    /// <summary>
    /// WatchFingers reads the first two touches by index, so this number cannot change alone.
    /// </summary>
    private const int HoldFingers = 2;
    private const float HoldSeconds = 3;

    private bool IsKnobShowing => knobScript is { viewPanel.Active: true };

    public override void Init()
    {
        var knob = SceneObject.Named(QMBackdoorLayout.KnobName) ?? Assets.Make(QMBackdoorLayout.KnobName, Object);
        knobScript = knob?.AllShown<QMBackdoorKnobScript>().FirstOrDefault();
        if (knobScript is null)
        {
            Log.Error($"[QMBackdoor] No knob was found. Please place the {QMBackdoorLayout.KnobName} template in the scene.");
        }

        __HideKnob();
    }

    public void SetKnobPosition(BackdoorKnobPosition knobPosition) => knobScript?.MoveTo(knobPosition);

    public void SetKnobTextColor(Color textColor) => knobScript?.text.Color = textColor;

    public void SetRemoteConfigVersion(string remoteConfigSource, int remoteConfigVersion) =>
        knobScript?.ShowVersions(remoteConfigSource, remoteConfigVersion);

    public void EnableKnob()
    {
        // Every retry comes here, and each further watch would count the same hold again.
        if (!IsRunning(nameof(KnobGetInput)))
        {
            StartRoutine(KnobGetInput());
        }
    }

    public void DisableKnob()
    {
        StopRoutine(nameof(KnobGetInput));

        // With the watch gone, nothing else would end a hold that is under way.
        CancelHold();
        __HideKnob();
    }

    public void __ShowKnob()
    {
        knobScript?.viewPanel.Active = true;
        // A hiding routine left from an earlier show would take the text away before its full
        // time, so it is stopped before a new one starts.
        knobScript?.StopRoutine(nameof(knobScript.HideKnobButtonText));
        knobScript?.StartRoutine(knobScript.HideKnobButtonText());
    }

    public void __HideKnob() => knobScript?.viewPanel.Active = false;

    private IEnumerator<Wait> KnobGetInput()
    {
        while (true)
        {
            if (!QMPlatform.IsEditor)
            {
                WatchFingers(Input.Touches);
            }
            else if (Input.WasPressed(Key.B))
            {
                // In the editor the B key replaces the fingers, and KnobTimer finishes there after
                // a single second.
                knobPointTimer = HoldSeconds - 1;
                StartRoutine(KnobTimer());
            }

            yield return Wait.NextFrame;
        }
    }

    private void WatchFingers(IReadOnlyList<Touch> touches)
    {
        if (touches.Count < HoldFingers)
        {
            return;
        }

        // The finger further left decides. On a screen 1000 wide the limit is 750, so fingers
        // landing at 800 and 740 cancel the hold. The position counts only in the frame a finger
        // lands; sliding away later does not cancel.
        var areAtEdge = Math.Min(touches[0].Position.X, touches[1].Position.X) > Screen.Width * HoldEdge;
        for (var i = 0; i < HoldFingers; i++)
        {
            if (touches[i].HasEnded || (touches[i].HasJustBegun && !areAtEdge))
            {
                CancelHold();
                return;
            }

            if (touches[i].HasJustBegun)
            {
                StartRoutine(KnobTimer());
            }
        }
    }

    private void CancelHold()
    {
        StopRoutine(nameof(KnobTimer));
        knobPointTimer = 0;
    }

    /// <summary>Timers that run together share one count, and so get there sooner.</summary>
    private IEnumerator<Wait> KnobTimer()
    {
        var isDeveloper = QMKey.IsDevMode || QMPlatform.IsEditor;
        do
        {
            // Two fingers landing in the same frame start two timers. The count is 2 after one
            // second, and during the next tick the first timer brings it to 3, so the hold takes
            // two seconds instead of three.
            yield return Wait.Seconds(1);
            knobPointTimer++;
        }
        while (!isDeveloper && knobPointTimer < HoldSeconds);

        if (isDeveloper)
        {
            OnDeveloperHold();
        }
        else
        {
            OnHold();
        }
    }

    private void OnDeveloperHold()
    {
        // A development build or the editor asks for no password: one hold shows the knob, saves
        // the permission and opens the panel, and a hold while the knob shows only hides it.
        knobPointTimer = 0;
        if (IsKnobShowing)
        {
            __HideKnob();
            return;
        }

        __ShowKnob();
        Allow();
        StartRoutine(ShowBackdoorRoutine());
    }

    private void OnHold()
    {
        // Leaving the count at 2 lets a timer that is still running reach 3 on its next tick. It
        // then finds the knob showing and goes on to TryToOpenBackdoor.
        knobPointTimer = HoldSeconds - 1;
        if (IsKnobShowing)
        {
            TryToOpenBackdoor();
        }
        else
        {
            __ShowKnob();
        }
    }
}
