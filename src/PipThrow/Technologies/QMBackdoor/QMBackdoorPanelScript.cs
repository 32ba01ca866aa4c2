/*
 * Fills the panel's list with rows made from the templates in QMBackdoorRowLayout, and shows,
 * hides and labels the panel. Rows are grouped by the order of calls: AddTitle sets the current
 * title, and later rows are added hidden to that title's m_objs. QMBackdoor calls the adding
 * methods while it builds the panel.
 */
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace PipThrow;

/// <summary>The developer panel's list of rows and its status line.</summary>
public sealed class QMBackdoorPanelScript : Component
{
    public required Canvas canvas;
    public required SceneObject contentPanel;
    public required SceneObject view;
    public required Label statusText;

    /// <summary>The page that new rows join.</summary>
    private QMBackdoorTitleScript? m_currTitle;

    public delegate void OnClickEvent();

    public delegate void OnEndEditEvent(string str);

    /// <summary>
    /// ShowBackdoorRoutine stops a pending status clearing before it calls this, so the text set
    /// here is not wiped by an earlier command's delay.
    /// </summary>
    public void Show()
    {
        view.Active = true;
        SetStatus("Open http://:8888 in your desktop browser");
    }

    public void Hide()
    {
        view.Active = false;
        TechMgr.Backdoor.onBackdoorHideDelegate?.Invoke();
    }

    public void SetStatus(string text) => statusText.Text = text;

    /// <summary>The last address found on the device's network interfaces.</summary>
    public string? GetLocalIPv4()
    {
        // Null if no interface has an IPv4 address, or if the query fails with one of the two
        // caught exceptions; others reach the caller.
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .SelectMany(network => network.GetIPProperties().UnicastAddresses)
                .LastOrDefault(unicast => unicast.Address.AddressFamily == AddressFamily.InterNetwork)?.Address.ToString();
        }
        catch (Exception error) when (error is NetworkInformationException or PlatformNotSupportedException)
        {
            Log.Error($"in GetLocalIPv4: Exception = {error}");
            return null;
        }
    }

    internal void AddTitle(string label)
    {
        var row = Assets.Make(QMBackdoorRowLayout.TitleName, contentPanel)!;
        row.Caption().Text = label;
        // From here on new rows join this title. The spacing that QMBackdoor.AddTitle adds
        // beforehand still belongs to the previous page.
        m_currTitle = row.Need<QMBackdoorTitleScript>();

        // A title without a name only closes the list.
        row.Opacity = label.Length == 0 ? 0 : 1;
    }

    internal void AddSpacing() => AddRow(QMBackdoorRowLayout.SpacingName);

    internal Label AddButton(string label, Action clicked)
    {
        var row = AddRow(QMBackdoorRowLayout.ButtonName);
        row.Need<Button>().Clicked = clicked;
        row.Caption().Text = label;
        return row.Caption();
    }

    internal void AddInputField(string placeholder, string text, Action<string> editingEnded)
    {
        var field = AddRow(QMBackdoorRowLayout.InputFieldName).Need<InputField>();
        field.Placeholder!.Need<Label>().Text = placeholder;
        field.Text = text;
        // Submitting only drops the focus. The caller's command hangs on EditingEnded instead.
        field.Submitted = _ => field.DropFocus();
        field.EditingEnded = editingEnded;
    }

    private SceneObject AddRow(string template)
    {
        var row = Assets.Make(template, contentPanel)!;
        // Rows added before the first title belong to no page and stay visible, such as the
        // spacing ahead of that title.
        if (m_currTitle is not null)
        {
            m_currTitle.m_objs.Add(row.Hidden());
        }

        return row;
    }
}
