namespace PipThrow;

/// <summary>Where an advertised game stands. Saved by number.</summary>
public enum CsAppStatus
{
    /// <summary>Its image is not on disk yet.</summary>
    PreparingAd = 0,
    ReadyToServe = 1,

    /// <summary>Its impressions of this rotation are used up.</summary>
    LimitReached = 2,

    /// <summary>Found on the device, and never advertised again.</summary>
    Installed = 3,
}
