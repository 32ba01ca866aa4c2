/*
 * Shows the numbers of neighbouring stages, scrolls them on by one place and folds them down to
 * the new stage's number. ShowStageNumPanel fills the slots and pops them up; ScrollStageNum must
 * follow it, because it relies on the places and markers that FillSlot has set. When the scroll
 * ends, FoldStrip fades the slots and, for a marked stage, brings on the ribbon, while the routine
 * waits for the player's tap or a fixed time. PutStripAway ends the whole thing early.
 */
namespace PipThrow;

// The strip of stage numbers that scrolls on after a clear.
public sealed partial class GameModel
{
    // Slot 0 is only the place that slot 1 scrolls to.
    private const int FirstSlot = 1;
    /// <summary>
    /// ScrollSlots moves each slot to the place before it, so the number in NextSlot ends up here.
    /// </summary>
    private const int CentreSlot = 4;
    private const int NextSlot = 5;
    private const int LastSlot = 8;
    private const float SideSlotScale = 0.4f;
    private const float SlotFadeSeconds = 0.2f;
    private const float ScrollSeconds = 0.5f;

    private static List<SceneObject> Slots => View.stageNumObjList;

    /// <summary>
    /// FillSlot stores the answer in the marker image, so this holds only for the stage numbers
    /// last filled in.
    /// </summary>
    private static bool IsNextSlotMarked => Slots[NextSlot].Need<Image>().Enabled;

    /// <summary>Unfolds the strip round the number of the stage just cleared.</summary>
    public IEnumerator<Wait> ShowStageNumPanel()
    {
        View.stageNumScrollPanel.Active = true;
        for (var slot = FirstSlot; slot <= LastSlot; slot++)
        {
            // nowStageOrder has already advanced here. At order 7 the centre slot reads 7, the
            // stage just cleared, and the next slot reads 8.
            FillSlot(slot, stageNumber: nowStageOrder + slot - CentreSlot);
        }

        // The centre slot stands in for this number until FoldStrip or PutStripAway shows it
        // again.
        View.stageNumber.Active = false;
        Slots[CentreSlot].FadeTo(1, SlotFadeSeconds);
        PopUpSlots(3, 5);
        View.stageNumScrollPanel.Delay(0.1f, static () => PopUpSlots(2, 6));
        View.stageNumScrollPanel.Delay(0.2f, static () => PopUpSlots(1, 7));
        // The last pair starts at 0.2 s and takes 0.2 s, so the strip is complete when this wait
        // ends.
        yield return Wait.Seconds(0.4f);
    }

    /// <summary>Scrolls to the new stage and announces a special one. Ends once its knives have flown in.</summary>
    public IEnumerator<Wait> ScrollStageNum()
    {
        yield return WaitFor.EndOfFrame;
        TitleRibbon();
        ScrollSlots().Then(FoldStrip);
        if (IsNextSlotMarked)
        {
            yield return WaitFor.s1;
            if (GameStatus.canSkipBossRibbon)
            {
                yield return Wait.Seconds(2);
            }
            else
            {
                // The lock is lifted only for this wait, so that the tap on the ribbon's button
                // can arrive. OnBossRibbonBtnDown sets the flag waited for.
                Scenes.ScreenLock(false);
                yield return Wait.Until(static () => GameStatus.canSkipBossRibbon);
                Scenes.ScreenLock(true);
                StillRibbonButton();
            }

            SendRibbonOff();
        }
        else
        {
            yield return WaitFor.s0_7;
        }

        yield return Wait.While(() => isShottingStaticKnife);
    }

    private static void FillSlot(int slot, int stageNumber)
    {
        var (item, text, textColor) = (Slots[slot], View.stageNumTextList[slot], View.stageNumberText.Color);
        // Early stages have no numbers to their left: at order 1, slots 1 to 3 would read -2, -1
        // and 0, and are hidden.
        item.Active = stageNumber > 0;
        // The last scroll left the slot one place on, so its position is set anew.
        item.LocalPosition = View.stageNumLPosList[slot];
        item.Scale = new Vector2(slot == CentreSlot ? 1 : SideSlotScale);
        text.Text = $"{stageNumber}";

        // The last slot waits beyond the edge of the screen, and so needs no fading in.
        text.Color = slot is CentreSlot or LastSlot ? textColor : textColor.WithAlpha(0);

        var marker = item.Need<Image>();
        marker.Enabled = Tuning.BossShowInStageNumList.Contains(stageNumber);
        // Light text gets a dark marker and dark text a light one, judged by the red channel
        // alone. It starts transparent and is faded in with its slot.
        marker.Color = Color.Rgb(textColor.R > 0.5f ? 0x3F3F3F : 0xEFEFEF, alpha: 0);
    }

    private static void PopUpSlots(params ReadOnlySpan<int> slots)
    {
        foreach (var slot in slots)
        {
            Slots[slot].Scale = Vector2.Zero;
            Slots[slot].ScaleTo(SideSlotScale, SlotFadeSeconds);
            FadeSlot(slot, alpha: 1);
        }
    }

    private static Tween ScrollSlots()
    {
        for (var slot = FirstSlot; slot <= LastSlot; slot++)
        {
            Slots[slot].MoveLocalX(View.stageNumLPosList[slot - 1].X, ScrollSeconds, Ease.InOutSine);
        }

        Slots[CentreSlot].ScaleTo(SideSlotScale, ScrollSeconds, Ease.InOutSine);
        // The scroll's tweens share one duration, so the end of this one tells the caller that all
        // the slots have arrived.
        return Slots[NextSlot].ScaleTo(1, ScrollSeconds, Ease.InOutSine);
    }

    /// <summary>From the edges inwards, until only the number of the new stage is left.</summary>
    private void FoldStrip()
    {
        FadeOutSlots(1, 2, 8);
        View.stageNumScrollPanel.Delay(0.1f, static () => FadeOutSlots(3, 7));
        View.stageNumScrollPanel.Delay(0.15f, static () => FadeOutSlots(4, 6));
        View.stageNumScrollPanel.Delay(0.2f, () =>
        {
            if (IsNextSlotMarked)
            {
                SpreadBossLook();
                BringRibbonOn();
            }

            // The standing number returns while the slot showing the same number fades, so the
            // number does not blink out. The panel is switched off only after that fade.
            SetShown(true, View.stageNumber, View.stageTextObj);
            View.stageText.Color = View.stageNumberText.Color.WithAlpha(0);
            View.stageTextObj.FadeTo(1, SlotFadeSeconds);
            FadeSlot(NextSlot, alpha: 0).Then(static () => View.stageNumScrollPanel.Active = false);
        });
    }

    private static void FadeOutSlots(params ReadOnlySpan<int> slots)
    {
        foreach (var slot in slots)
        {
            FadeSlot(slot, alpha: 0);
        }
    }

    private static Tween FadeSlot(int slot, float alpha)
    {
        Slots[slot].FadeTo(alpha, SlotFadeSeconds);
        // The slot's image and its text fade separately over the same time, so the text's tween
        // can stand for both.
        return View.stageNumTextRTList[slot].FadeTo(alpha, SlotFadeSeconds);
    }

    private static void PutStripAway()
    {
        if (View.stageNumScrollPanel.Active)
        {
            HideAndStill(View.stageNumScrollPanel);
            // ShowStageNumPanel hid this number, and FoldStrip, whose delays have just been
            // cancelled, will not bring it back.
            View.stageNumber.Active = true;
        }
    }

    private static void HideAndStill(SceneObject branch)
    {
        branch.Active = false;
        // Slots and texts carry tweens of their own, so stopping those of the panel alone would
        // not be enough.
        foreach (var item in branch.SelfAndDescendants())
        {
            item.CancelTweens();
        }
    }
}
