/*
 * Keeps the edited text as a list of runes with a caret index from 0 to its length, so one arrow
 * or deletion passes over a whole surrogate pair. Insert and Edit change that state and then call
 * Refresh, which copies it to the label and restarts the blink; Enter only reports the text.
 * OnFrame shows the caret while the world's input has this field as its focus.
 */
using System.Text;

namespace PipThrow.Engine;

/// <summary>Text that the player edits, shown on a label. A touch gives it the caret.</summary>
public sealed class InputField(Label label) : TouchArea, IFrameListener
{
    private const double BlinkSeconds = 1;

    private readonly List<Rune> runes = [];
    private int caret;
    private double lastEdit;

    /// <summary>Shown while the field is empty.</summary>
    public SceneObject? Placeholder { get; init; }

    public bool IsMasked { get; init; }

    /// <summary>Lets a long text run on over several lines.</summary>
    public bool Wraps { get; init; }

    public int MaxLength { get; init; } = 120;

    /// <summary>Raised when a character is added or removed.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by the Enter key.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Raised when the field loses the caret.</summary>
    public Action<string>? EditingEnded { get; set; }

    public string Text
    {
        get => string.Concat(runes);
        set
        {
            // The caret must go back to 0 with the clearing, as InsertRange throws for an index
            // beyond the emptied list.
            runes.Clear();
            caret = 0;
            Insert(value);
        }
    }

    private bool HasFocus => World.Current.Input.Focus == this;

    public void TakeFocus() => World.Current.Input.Focus = this;

    public void DropFocus()
    {
        if (HasFocus)
        {
            World.Current.Input.Focus = null;
        }
    }

    /// <summary>
    /// Lit for the first half of each second since the last refresh: 1.7 seconds after it the
    /// remainder is 0.7, so the caret is hidden.
    /// </summary>
    public void OnFrame() =>
        label.Caret = HasFocus && (Clock.UnscaledSeconds - lastEdit) % BlinkSeconds < BlinkSeconds / 2 ? caret : null;

    internal void Insert(string text)
    {
        // Control characters are dropped before the room is counted, and the limit counts runes,
        // not chars.
        var typed = text.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(MaxLength - runes.Count).ToArray();
        runes.InsertRange(caret, typed);
        caret += typed.Length;
        Refresh();
        if (typed.Length > 0)
        {
            Changed?.Invoke(Text);
        }
    }

    internal void Edit(Key key)
    {
        if (key == Key.Enter)
        {
            Submitted?.Invoke(Text);
            return;
        }

        // Backspace at the start gives -1 and Delete at the end gives the count, so the range
        // check turns both away.
        var doomed = key switch { Key.Backspace => caret - 1, Key.Delete => caret, _ => -1 };
        if (doomed >= 0 && doomed < runes.Count)
        {
            runes.RemoveAt(caret = doomed);
            Changed?.Invoke(Text);
        }

        caret = key switch
        {
            Key.Left => Math.Max(caret - 1, 0),
            Key.Right => Math.Min(caret + 1, runes.Count),
            Key.Home => 0,
            Key.End => runes.Count,
            _ => caret,
        };
        Refresh();
    }

    protected override void OnCreate() => Refresh();

    protected override void OnHide() => DropFocus();

    private void Refresh()
    {
        (label.Wraps, label.ReadsTags) = (Wraps, false);
        // One bullet for each rune keeps the caret's index right for the masked text too.
        label.Text = IsMasked ? new string('•', runes.Count) : Text;
        Placeholder?.Active = runes.Count == 0;
        lastEdit = Clock.UnscaledSeconds;
    }
}
