namespace PipThrow.Desktop;

/// <summary>Stands in for the publisher's library: a video is a short placeholder, and an event is a line in the log.</summary>
internal sealed class PublisherStandIn(Device device, Settings settings) : IPublisher
{
    private bool isShowingVideo;

    public int Rate { get; set; }

    public IBridgeSdk Connect(IChannelAdsListener listener) => new Line(this, listener);

    private void Take(string method, IChannelAdsListener listener)
    {
        device.Game.Host.Log.Write(LogLevel.Info, $"Publisher: {method}");
        if (method == IBridgeSdk.ShowAd)
        {
            ShowVideo(listener);
        }
        else if (method == nameof(ChannelAdsClient.Uminit))
        {
            MarkPlayer();
        }
    }

    /// <summary>Delivered at once, so that the heads-up display already finds the mark on the very first launch.</summary>
    private void MarkPlayer()
    {
        const string Message = nameof(DuvarOdiVadirir.UserState);
        if (settings[Message] is { Length: > 0 } mark)
        {
            SceneObject.Named(DuvarOdiVadirir.ObjectName)?.Get<IMessageReceiver>()?.OnMessage(Message, mark);
        }
    }

    /// <summary>A request while a video is showing joins that video, which closes once.</summary>
    private void ShowVideo(IChannelAdsListener listener)
    {
        if (isShowingVideo)
        {
            return;
        }

        isShowingVideo = true;
        var pause = device.Pause.Hold();
        using var visit = device.Overlay.Enter();
        VideoPlaceholderLayout.Build(ended: () =>
        {
            isShowingVideo = false;
            listener.onAdClosed();
            pause.Dispose();
        }).PutUnder(device.Overlay.Root);
    }

    private sealed class Line(PublisherStandIn publisher, IChannelAdsListener listener) : IBridgeSdk
    {
        public void Call(string method) => publisher.Take(method, listener);
    }
}
