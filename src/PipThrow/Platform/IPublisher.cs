namespace PipThrow;

/// <summary>The publisher's library for rewarded videos and tracking events.</summary>
public interface IPublisher
{
    /// <summary>A figure of the reward tables that the library wants to know.</summary>
    int Rate { get; set; }

    /// <summary>Opens a line to the library. Videos asked for on it are reported to its listener.</summary>
    IBridgeSdk Connect(IChannelAdsListener listener);
}

/// <summary>One line to the publisher's library.</summary>
public interface IBridgeSdk
{
    /// <summary>The call that shows a video. The rest start the library or are tracking events.</summary>
    const string ShowAd = "ShowAd";

    void Call(string method);
}

/// <summary>Hears from the publisher's library, on any thread.</summary>
public interface IChannelAdsListener
{
    void onAdClosed();
}
