/*
 * Keeps one request per card id in two lists, one for gold and one for PayPal cards, and handles
 * both through the shared SetCard and CountVideo. Each change writes the whole list back under its
 * key. The getters hand out the stored objects themselves, so a change made to one reaches the
 * preferences with the next save of its list.
 */
namespace PipThrow;

// The requests of the cash cards.
public sealed partial class DataManager
{
    /// <summary>What a video takes off a card's wait, whatever the card's row says.</summary>
    private const double CardHoursPerVideo = 0.5;

    private readonly List<PaypalItem> paypalItems = [];
    private List<GoldItem> goldItems = [];

    public event Action<PaypalItem>? paypalItemsChangeEvent;

    public event Action<GoldItem>? goldItemsChangeEvent;

    public GoldItem? GoldItemContains(int id) => goldItems.Find(item => item.id == id);

    /// <summary>The stored request itself, or a new one that is not stored.</summary>
    public GoldItem GoldItemGet(int id) => GoldItemContains(id) ?? new GoldItem { id = id };

    public void GoldItemSet(GoldItem item) => SetCard(goldItems, item, goldItemsChangeEvent, PrefsKeyTavik.GoldItems);

    public void GoldItemsVideoAdd() => CountVideo(goldItems, PrefsKeyTavik.GoldItems);

    public PaypalItem? PaypalItemContains(int id) => paypalItems.Find(item => item.id == id);

    public PaypalItem PaypalItemGet(int id) => PaypalItemContains(id) ?? new PaypalItem { id = id };

    public void PaypalItemSet(PaypalItem item) => SetCard(paypalItems, item, paypalItemsChangeEvent, PrefsKeyTavik.PaypalItems);

    public void PaypalItemsVideoAdd() => CountVideo(paypalItems, PrefsKeyTavik.PaypalItems);

    /// <summary>
    /// Replaces the request with the same id, or adds it, so an id is not stored twice. Listeners
    /// run before the save: they find the list already updated, and what they change in the card is
    /// saved too, but an exception from one prevents the save.
    /// </summary>
    private static void SetCard<T>(List<T> cards, T card, Action<T>? changed, PrefsKeyTavik key)
        where T : ICardRequest
    {
        var index = cards.FindIndex(stored => stored.id == card.id);
        if (index < 0)
        {
            cards.Add(card);
        }
        else
        {
            cards[index] = card;
        }

        changed?.Invoke(card);
        Save(key, cards);
    }

    private static bool IsWaiting(ICardRequest card) =>
        card.State is CardState.UnderReview or CardState.Paying or CardState.InQueue;

    /// <summary>
    /// The class constraint makes each card the listed object itself and not a copy, so the new
    /// pauseTime reaches the list that is saved.
    /// </summary>
    private void CountVideo<T>(List<T> cards, PrefsKeyTavik key)
        where T : class, ICardRequest
    {
        foreach (var card in cards.Where(IsWaiting))
        {
            // Without its row, a card has no threshold to reach.
            var videosNeeded = card.State switch
            {
                CardState.UnderReview => KatiaojianGet(card.id)?.processVideo,
                CardState.Paying => KatiaojianGet(card.id)?.verifyVideo,
                _ => 0,
            };
            // The video is counted even if the card has no row: the threshold is then null, the
            // comparison is false and the deadline stays. With a threshold of 3, a count of 2
            // changes nothing, and 3 brings pauseTime half an hour nearer. InQueue has threshold
            // 0, so any count from 0 up is enough.
            if (card.CountVideo() >= videosNeeded)
            {
                card.pauseTime = DateText.HoursEarlier(card.pauseTime, CardHoursPerVideo);
            }
        }

        Save(key, cards);
    }

    private void LoadCards()
    {
        goldItems = Load<List<GoldItem>>(PrefsKeyTavik.GoldItems);
        var waiting = goldItems.FindAll(IsWaiting);
        // This must come before the save below, which overwrites the stored text and with it the
        // unreadable dates. Cards without a request are not checked, as their date is not in use.
        if (!waiting.TrueForAll(card => IsDate(card.pauseTime)))
        {
            KeepAside(PrefsKeyTavik.GoldItems);
        }

        if (waiting.Count > 0)
        {
            // A readable date is rewritten in our own form, and any other becomes a deadline one
            // day ahead, so that later steps can read it.
            waiting.ForEach(card => card.pauseTime = SoundDeadline(card.pauseTime));
            Save(PrefsKeyTavik.GoldItems, goldItems);
        }
    }
}
