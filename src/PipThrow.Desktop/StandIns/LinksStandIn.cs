namespace PipThrow.Desktop;

/// <summary>Opens web pages, and store pages as web pages, in the browser. Whatever comes of it, the game is paused.</summary>
internal sealed class LinksStandIn(DialogHost dialogs, Logbook log, Func<string, bool> openInBrowser) : ILinks
{
    /// <summary>Long enough for the browser to take the focus, which then keeps the game paused.</summary>
    private const float HandOverSeconds = 1.5f;

    /// <summary>What the player reads of a link that goes nowhere here; the log has why.</summary>
    public static readonly (string Title, string Message) CannotOpenText = ("No page to open", "This page can't be opened here.");

    public void Open(string? address)
    {
        var page = WebPageOf(address ?? "");
        if (page.Length == 0)
        {
            CannotOpen($"No address is set for this link; addresses go into {Settings.FileName}");
        }
        else if (!Uri.TryCreate(page, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            CannotOpen("Only http and https addresses are opened");
        }
        else if (openInBrowser(uri.AbsoluteUri))
        {
            dialogs.Dismiss(dialogs.Cover(() => DialogLayout.Notice("Opening your browser…")), HandOverSeconds);
        }
        else
        {
            Explain("No browser", $"This page could not be opened:\n{uri.AbsoluteUri}");
        }
    }

    private static string WebPageOf(string address) => address.StartsWith(QMKey.StoreLinkPrefix, StringComparison.Ordinal)
        ? QMKey.StorePageOf(Uri.UnescapeDataString(address[QMKey.StoreLinkPrefix.Length..]))
        : address;

    /// <summary>Tells the player in a word, and the log why.</summary>
    private void CannotOpen(string reason)
    {
        log.Write(LogLevel.Info, $"Link not opened: {reason}");
        Explain(CannotOpenText.Title, CannotOpenText.Message);
    }

    private void Explain(string title, string message) => dialogs.Cover(() => DialogLayout.Message(title, message));
}
