/*
 * Keeps one card's progress in plain properties and maps them onto ICardRequest.
 */
namespace PipThrow;

/// <summary>The request of one cash card.</summary>
public sealed class GoldItem : ICardRequest
{
    public float goldvideoCurrentCount { get; set; }

    public int id { get; set; }

    public int goldstatus { get; set; }

    public string pauseTime { get; set; } = "";

    CardState ICardRequest.State => (CardState)goldstatus;

    /// <summary>
    /// The returned count includes this video: 2 becomes 3.
    /// </summary>
    float ICardRequest.CountVideo() => ++goldvideoCurrentCount;
}
