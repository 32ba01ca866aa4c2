namespace PipThrow.Engine;

/// <summary>A button that is on or off. In a group, one is on at a time and a click never turns it off.</summary>
public sealed class Toggle(bool isOn = false) : Button
{
    private bool isOn = isOn;

    /// <summary>Raised by a click and by code alike.</summary>
    public Action<bool>? Changed { get; set; }

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    /// <summary>The object whose shown toggles exclude each other.</summary>
    public SceneObject? Group { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
            {
                return;
            }

            isOn = value;
            Mark?.Active = value;
            foreach (var other in value && Group is not null ? Group.AllShown<Toggle>().Except([this]).ToArray() : [])
            {
                other.IsOn = false;
            }

            Changed?.Invoke(value);
        }
    }

    internal override void Click()
    {
        IsOn = !isOn || Group is not null;
        base.Click();
    }

    protected override void OnCreate() => Mark?.Active = isOn;
}
