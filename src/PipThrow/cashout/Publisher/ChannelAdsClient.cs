/*
 * Passes calls to the publisher's library by name through one bridge, and turns the library's
 * close callback into an event. Constructing a client connects it as the listener. The tracking
 * methods have no body of their own beyond Track, which sends the calling method's name.
 */
using System.Runtime.CompilerServices;

namespace PipThrow;

/// <summary>A line to the publisher's library: it asks for videos, sends tracking events and hears when a video closes.</summary>
public sealed class ChannelAdsClient : IChannelAdsListener
{
    private readonly IBridgeSdk AdsView;

    /// <summary>
    /// Hands itself over as the listener, which is how onAdClosed gets called; Game.Phone must be
    /// set by then.
    /// </summary>
    public ChannelAdsClient() => AdsView = Game.Phone.Publisher.Connect(this);

#pragma warning disable CS0067 // The library reports nothing but the close.
    /// <summary>
    /// This event and the five after it are never raised, so a handler added to them does not run.
    /// </summary>
    public event EventHandler? OnAdLoaded;

    public event EventHandler<AdCallbackEventArgs>? OnAdFailedToLoad;

    public event EventHandler? OnAdOpening;

    public event EventHandler? OnAdStarted;

    public event EventHandler<AdCallbackEventArgs>? OnAdRewarded;

    public event EventHandler? OnAdClick;
#pragma warning restore CS0067

    public event EventHandler? OnAdClosed;

    /// <summary>
    /// Does nothing while no handler is attached.
    /// </summary>
    public void onAdClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);

    public void ShowChannelAds() => AdsView.Call(IBridgeSdk.ShowAd);

    /// <summary>
    /// The name is written out because the library's "init" differs from this method's name.
    /// </summary>
    public void initAds() => AdsView.Call("init");

    /// <summary>
    /// The compiler passes "Uminit" to Track here, so renaming this or another tracking method
    /// changes the event that is sent.
    /// </summary>
    public void Uminit() => Track();

    public void Umlogin() => Track();

    public void UmppColumnShow() => Track();

    public void UmOpenPP() => Track();

    public void Umreward_first_show() => Track();

    public void Umreward_first_click() => Track();

    public void Umreward_first_get() => Track();

    public void Umvideo_ad_btn_click() => Track();

    public void Umvideo_ad_impress() => Track();

    public void Umvideo_ad_complete() => Track();

    public void Umnew_user_video_ad_btn_click() => Track();

    public void Umnew_user_video_ad_impress() => Track();

    public void Umnew_user_video_ad_complete() => Track();

    public void Umfanpai_video_ad_complete() => Track();

    public void Umgempop_video_ad_complete() => Track();

    public void Umgoldpop_video_ad_complete() => Track();

    public void Umbigfanpai_video_ad_complete() => Track();

    /// <summary>An event bears the name of the method that sends it.</summary>
    private void Track([CallerMemberName] string name = "") => AdsView.Call(name);
}
