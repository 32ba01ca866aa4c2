/*
 * Hands the app's ID and a set of options to the phone's social library, once both switches in
 * QMKey are on, and gives the developer panel two buttons that log in through that same library,
 * one for reading and one for publishing.
 */
namespace PipThrow;

/// <summary>Starts the social network's library, and offers its two logins in the developer panel.</summary>
public sealed class QMFacebook : BasePlugin, IQMFacebook
{
    private string m_facebookAppID = "";

    public override void Init()
    {
        // EnableAllTech overrides the plugin's own switch: with either one off, m_facebookAppID
        // stays empty and the library is not started.
        if (!QMKey.EnableAllTech || !QMKey.EnableQMFacebook)
        {
            return;
        }

        m_facebookAppID = QMKey.FacebookAppID;
        // QMKey gives an empty ID where the settings hold none, and the library is then left
        // unstarted.
        if (m_facebookAppID.Length > 0)
        {
            var options = new SocialNetworkOptions(
                m_facebookAppID,
                WritesLog: LogEnabled,
                KeepsCookies: true,
                ChecksLogin: true,
                ParsesMarkup: false,
                SendsRequestsWithoutAsking: true,
                Locale: "en_US");
            Game.Phone.SocialNetwork.Start(options, OnInitComplete);
        }
    }

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMFacebook ]");
        panel.AddButton("Read Login", LoginWithReadPermission);
        panel.AddButton("Publish Login", LoginWithPublishPermission);
    }

    public void LoginWithReadPermission() => Game.Phone.SocialNetwork.LogIn(SocialAccess.Read);

    public void LoginWithPublishPermission() => Game.Phone.SocialNetwork.LogIn(SocialAccess.Publish);

    private static void OnInitComplete()
    {
        // Nothing in the game waits for the library.
    }
}
