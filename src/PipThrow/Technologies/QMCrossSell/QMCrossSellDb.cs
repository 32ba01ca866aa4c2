using System.Xml.Serialization;

namespace PipThrow;

/// <summary>The cross-promotion's saved model.</summary>
public sealed class QMCrossSellDb
{
    /// <summary>The schema of this build.</summary>
    [XmlIgnore] public int AppCrossSellDsVersion = 3;

    /// <summary>The schema that the stored data has been brought to.</summary>
    public int dbCrossSellDsVersion;

    /// <summary>Every game that was ever listed; one that is listed again carries on from its counters.</summary>
    public List<CsAppData> appData = [];
    public bool isDisableFullAd;

    /// <summary>The skus whose ad the player accepted, joined by commas.</summary>
    public string clickedYesStrings = "";
}
