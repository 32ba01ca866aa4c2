/*
 * Records social-network starts and logins for a test to read, and answers only the starts, before
 * the call returns.
 */
namespace PipThrow.Harness;

public sealed partial class FakePhone : ISocialNetwork
{
    public List<SocialNetworkOptions> SocialStarts { get; } = [];

    public List<SocialAccess> SocialLogins { get; } = [];

    void ISocialNetwork.Start(SocialNetworkOptions options, Action started)
    {
        // Noted first, so that the callback already finds this start listed.
        SocialStarts.Add(options);
        started();
    }

    void ISocialNetwork.LogIn(SocialAccess access) => SocialLogins.Add(access);
}
