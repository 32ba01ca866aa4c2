namespace PipThrow;

/// <summary>A twin of <see cref="GoldItem"/> with a list and a key of its own; nothing stores one.</summary>
public sealed class PaypalItem : ICardRequest
{
    public float videoCurrentCount { get; set; }

    public int id { get; set; }

    public int paypalstatus { get; set; }

    public string pauseTime { get; set; } = "";

    CardState ICardRequest.State => (CardState)paypalstatus;

    float ICardRequest.CountVideo() => ++videoCurrentCount;
}
