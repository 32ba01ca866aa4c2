namespace PipThrow;

/// <summary>The hidden developer panel. Pages are added only from <see cref="onBackdoorAuthorizedDelegate"/>.</summary>
public interface IQMBackdoor
{
    void Init();

    void SetKnobTextColor(Color textColor);

    bool LogEnabled { get; set; }

    void AddButton(string label, QMBackdoorPanelScript.OnClickEvent onClickMethod);

    /// <summary>Begins a page. The rows that follow belong to it, and show once the title is tapped.</summary>
    void AddTitle(string label);

    void AddSpacing();

    /// <summary>Starts watching for the two-finger hold that brings up the knob.</summary>
    void EnableKnob();

    void DisableKnob();

    /// <summary>Opens the panel if this device has been let in before, and otherwise asks for the password.</summary>
    void TryToOpenBackdoor();

    /// <summary>Raised once, when the panel is built.</summary>
    QMBackdoor.OnBackdoorAuthorizedDelegate? onBackdoorAuthorizedDelegate { get; }

    QMBackdoor.OnBackdoorShowDelegate? onBackdoorShowDelegate { get; }

    QMBackdoor.OnBackdoorHideDelegate? onBackdoorHideDelegate { get; }
}
