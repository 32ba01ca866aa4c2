using System.Text.Json;

namespace PipThrow;

/// <summary>The saved answer of the country service.</summary>
public sealed class GeoipDb
{
    /// <summary>Whether the latest readable answer named a country.</summary>
    public bool isDetectSuccess;
    public CountryData country = new();

    /// <summary>Takes in an answer and queues a save. One that names no country leaves the earlier country as it is.</summary>
    public void SaveToDisk(JsonElement body)
    {
        var answer = body.Member("country");
        var code = answer.Member("iso_code");
        isDetectSuccess = code.ValueKind == JsonValueKind.String && !code.ValueEquals("");
        if (isDetectSuccess)
        {
            country.iso_code = code.GetString()!;
            country.geoname_id = answer.Member("geoname_id").AsText() ?? "";
            Fill(country.names, answer.Member("names"));
        }

        TechMgr.Datastore.SaveModelToDisk<GeoipDb>();
    }

    private static void Fill(GeoipData.Names names, JsonElement answer)
    {
        (names.ja, names.es, names.zh_CN, names.en) = (In("ja"), In("es"), In("zh-CN"), In("en"));
        (names.de, names.fr, names.pt_BR, names.ru) = (In("de"), In("fr"), In("pt-BR"), In("ru"));

        string In(string language) => answer.Member(language).AsText() ?? "";
    }

    /// <summary>One country.</summary>
    public sealed class CountryData
    {
        /// <summary>Two letters, such as "DE".</summary>
        public string iso_code = "";

        /// <summary>The service's number for the place.</summary>
        public string geoname_id = "";
        public GeoipData.Names names = new();
    }
}
