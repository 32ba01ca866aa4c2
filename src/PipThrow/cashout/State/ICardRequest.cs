namespace PipThrow;

/// <summary>What the two stored forms of a cash card's request have in common.</summary>
internal interface ICardRequest
{
    int id { get; set; }

    string pauseTime { get; set; }

    CardState State { get; }

    /// <summary>Counts a paid-out video, and gives the count so far.</summary>
    float CountVideo();
}
