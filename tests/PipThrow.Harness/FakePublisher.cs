namespace PipThrow.Harness;

/// <summary>The publisher's library in a test: it notes every call, and a video plays until the test closes it.</summary>
public sealed class FakePublisher : IPublisher
{
    private IChannelAdsListener? viewer;

    /// <summary>Video requests and tracking events over all launches, oldest first.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Every rate that the game has handed over.</summary>
    public List<int> Rates { get; } = [];

    public int Rate
    {
        get => Rates.LastOrDefault();
        set => Rates.Add(value);
    }

    public int VideosAskedFor => Calls.Count(call => call == IBridgeSdk.ShowAd);

    /// <summary>Whether a video was asked for and has not been closed.</summary>
    public bool IsShowingVideo { get; private set; }

    /// <summary>Closes every video as soon as it is asked for, for players that never wait.</summary>
    public bool ClosesAtOnce { get; set; }

    public IBridgeSdk Connect(IChannelAdsListener listener) => new Line(this, listener);

    /// <summary>Reports a close to whoever asked last. The game pays in its next step.</summary>
    public void CloseVideo()
    {
        IsShowingVideo = false;
        (viewer ?? throw new InvalidOperationException("No video has been asked for.")).onAdClosed();
    }

    private sealed class Line(FakePublisher publisher, IChannelAdsListener listener) : IBridgeSdk
    {
        public void Call(string method)
        {
            publisher.Calls.Add(method);
            if (method == IBridgeSdk.ShowAd)
            {
                (publisher.viewer, publisher.IsShowingVideo) = (listener, true);
                if (publisher.ClosesAtOnce)
                {
                    publisher.CloseVideo();
                }
            }
        }
    }
}
