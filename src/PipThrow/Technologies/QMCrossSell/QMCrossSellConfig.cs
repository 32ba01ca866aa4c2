using System.Xml.Serialization;

namespace PipThrow;

/// <summary>The server's list of the games that may be advertised. One serves all of the maker's games.</summary>
public sealed class QMCrossSellConfig
{
    public string configSource = "local";
    public int configVersion = 1;

    [XmlArrayItem("csAppConfig")] public List<CsAppConfig> appConfigs = [];

    /// <summary>Lines such as "pipthrow: a, b": a game's key, or "*" for any game, and what it advertises, best first.</summary>
    public List<string> crossPriorities = [];
}
