using System.Xml.Serialization;

namespace PipThrow;

/// <summary>The cross-promotion's saved model.</summary>
public sealed class QMCrossSellDb
{
    /// <summary>The schema of this build, which the saved text carries but which is never read from it.</summary>
    [XmlIgnore, BuildValue] public int AppCrossSellDsVersion = 3;

    /// <summary>The schema that the stored data has been brought to.</summary>
    public int dbCrossSellDsVersion;

    /// <summary>Every game that was ever listed; one that is listed again carries on from its counters.</summary>
    public List<CsAppData> appData = [];
    public bool isDisableFullAd;

    /// <summary>The skus whose ad the player accepted, joined by commas.</summary>
    public string clickedYesStrings = "";
}
