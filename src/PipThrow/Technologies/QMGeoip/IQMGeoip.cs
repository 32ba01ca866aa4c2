namespace PipThrow;

/// <summary>Receives the country as it is cached. The names are null only when detection is switched off.</summary>
public delegate void OnCountryDetect(bool isDetectSuccess, string iso_code, string geoname_id, GeoipData.Names? names);

/// <summary>Finds out the player's country.</summary>
public interface IQMGeoip
{
    /// <summary>Answers from the cache or after a request; never, for a player from whom no analytics are gathered.</summary>
    void DetectCountry(OnCountryDetect onCountryDetect);
}
