/*
 * Launches the game with an id and a switch already set, presses both login rows of the debug page
 * and reads what the phone recorded. An empty id or a switched-off flag leaves the start list
 * empty, while both logins are recorded in each case.
 */
namespace PipThrow.Tests;

public sealed class SocialNetworkTests
{
    [Theory]
    [InlineData("123456789012345", true, true)]
    [InlineData("123456789012345", false, false)]
    [InlineData("", true, false)]
    public void The_library_starts_only_with_an_id_and_the_switch_but_the_page_always_logs_in(string id, bool isOn, bool starts)
    {
        using var game = new TestGame();
        (game.Settings["FacebookAppID"], QMKey.EnableQMFacebook) = (id, isOn);

        game.Launch();
        game.PressRow("[ QMFacebook ]", "Publish Login");
        game.PressRow("[ QMFacebook ]", "Read Login");

        Assert.Equal(starts ? [id] : [], game.Phone.SocialStarts.Select(options => options.AppId));
        Assert.Equal([SocialAccess.Publish, SocialAccess.Read], game.Phone.SocialLogins);
    }
}
