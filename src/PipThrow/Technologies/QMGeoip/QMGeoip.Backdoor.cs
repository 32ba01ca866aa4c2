/*
 * Adds a section to the developer panel that prints the saved country record, or runs a detection
 * and logs what it answers.
 */
namespace PipThrow;

public sealed partial class QMGeoip
{
    public override void _RegisterBackdoor()
    {
        // With detection off, m_db may be null and PrintRecord would fail on it, so no button is
        // offered.
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMGeoip ]");
        panel.AddLogSwitch(this, "Geoip LogEnabled = ");
        panel.AddButton("Print GeoipDb", PrintRecord, "Print GeoipDb");
        panel.AddButton("Detect Country", () =>
        {
            // Set before the call, because a cached country is answered inside DetectCountry and
            // "Detect Done" would otherwise be overwritten. Where DetectCountry gives no answer,
            // "Detect ..." stays.
            panel.SetStatus("Detect ...");
            DetectCountry(PrintDetection);
        });
    }

    /// <summary>
    /// The pair ("iso_code", "DE") becomes " ==  iso_code DE" and a line break; a null value prints
    /// as nothing.
    /// </summary>
    private static string Lines(params (string Path, object? Value)[] fields) =>
        string.Concat(fields.Select(field => $" ==  {field.Path} {field.Value}\n"));

    private static void PrintDetection(bool isDetectSuccess, string iso_code, string geoname_id, GeoipData.Names? names)
    {
        TechMgr.Backdoor.SetStatus("Detect Done");
        Log.Info($"{Tag}DetectCountry isDetectSuccess {isDetectSuccess}\n" +
            Lines(("iso_code", iso_code), ("geoname_id", geoname_id), ("names.en", names?.en)));
    }

    private void PrintRecord()
    {
        var names = m_db.country.names;
        var lines = Lines(
            ("isDetectSuccess", m_db.isDetectSuccess),
            ("iso_code", m_db.country.iso_code),
            ("geoname_id", m_db.country.geoname_id),
            ("names.ja", names.ja),
            ("names.es", names.es),
            ("names.zh_CN", names.zh_CN),
            ("names.en", names.en),
            ("names.de", names.de),
            ("names.fr", names.fr),
            ("names.pt_BR", names.pt_BR),
            ("names.ru", names.ru));
        Log.Info($"{Tag}Print GeoipDb\n\n{lines}\n");
    }
}
