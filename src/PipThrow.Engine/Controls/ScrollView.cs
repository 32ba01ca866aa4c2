namespace PipThrow.Engine;

/// <summary>Shows a taller child through its own rectangle, and moves it up and down by drag, inertia and wheel.</summary>
public sealed class ScrollView : Component, IFrameListener
{
    /// <summary>A flung list keeps this share of its speed each second, and rests below so many units a second.</summary>
    private const float SpeedKept = 0.02f;
    private const float RestingSpeed = 8;

    /// <summary>One notch of the wheel glides about 230 units.</summary>
    private const float SpeedPerNotch = 900;

    private float speed;
    private float draggedThisStep;
    private bool isHeld;

    /// <summary>The child that moves; give it its full height.</summary>
    public SceneObject? Content { get; set; }

    /// <summary>Raised when the content has moved.</summary>
    public Action? Scrolled { get; set; }

    /// <summary>How far the content's top lies above the view's: 0 shows the top, and <see cref="Range"/> the bottom.</summary>
    public float Offset
    {
        get => Content is null ? 0 : Content.LocalY + Content.Bounds.Max.Y - Object.Bounds.Max.Y;
        set
        {
            var change = Math.Clamp(value, 0, Range) - Offset;
            if (Content is not null && Math.Abs(change) > 0.01f)
            {
                Content.LocalY += change;
                Scrolled?.Invoke();
            }
        }
    }

    public float Range => Math.Max(0, (Content?.Size.Y ?? 0) - Object.Size.Y);

    public void StopMoving() => speed = 0;

    public void OnFrame()
    {
        var seconds = Clock.UnscaledDelta;
        if (isHeld)
        {
            speed = float.Lerp(speed, draggedThisStep / seconds, 0.4f);
            draggedThisStep = 0;
            return;
        }

        var wanted = Offset + (speed * seconds);
        Offset = wanted;
        speed = Math.Abs(speed) < RestingSpeed || wanted < 0 || wanted > Range ? 0 : speed * MathF.Pow(SpeedKept, seconds);
    }

    internal void Drag(Vector2 fromWorld, Vector2 toWorld)
    {
        var distance = Object.ToLocal(toWorld).Y - Object.ToLocal(fromWorld).Y;
        isHeld = true;
        draggedThisStep += distance;
        Offset += distance;
    }

    internal void LetGo() => (isHeld, draggedThisStep) = (false, 0);

    internal void TurnWheel(float notches) => speed -= notches * SpeedPerNotch;

    private protected override void OnAdded()
    {
        Graphic.CatchTouchesOn(Object);
        _ = Object.Get<Mask>() ?? Object.Add(new Mask());
    }
}
