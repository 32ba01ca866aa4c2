/*
 * Answers a callback with the player's country, from the saved record if that already names one
 * and otherwise from a web request. DetectCountry picks the path, and DetectCountryRoutine waits
 * for the reply, lets Keep store it in m_db and then answers from m_db. Init must have run first,
 * since both paths read that record.
 */
using System.Text;
using System.Text.Json;

namespace PipThrow;

/// <summary>Asks the country service where the device is, until one answer has named a country, and keeps that answer.</summary>
public sealed partial class QMGeoip : BasePlugin, IQMGeoip
{
    private const string Tag = "[QMGeoip] :: ";

    /// <summary>Null in a build that has detection switched off.</summary>
    public GeoipDb m_db = null!;

    private static bool IsSwitchedOn => QMKey.EnableAllTech && QMKey.EnableQMGeoip;

    public override void Init() => m_db = TechMgr.Datastore.GetModel<GeoipDb>();

    public void DetectCountry(OnCountryDetect onCountryDetect)
    {
        if (!IsSwitchedOn)
        {
            Log.Info("[QMGeoip] DetectCountry :: EnableAllTech or EnableQMGeoip false");
            onCountryDetect(false, "", "", null);
            return;
        }

        // Only the analytics have a use for the country.
        if (!QMKey.EnableQMAnalytics || !TechMgr.Stats.db.isUserInSampleRange)
        {
            return;
        }

        if (m_db.isDetectSuccess)
        {
            Answer(onCountryDetect, isDetectSuccess: true);
        }
        else
        {
            StartRoutine(DetectCountryRoutine(onCountryDetect));
        }
    }

    private IEnumerator<Wait> DetectCountryRoutine(OnCountryDetect onCountryDetect)
    {
        // HTTP Basic authentication wants "user:key" in Base64: "a:b" is sent as "YTpi". ASCII
        // encoding turns other characters into "?".
        var account = Convert.ToBase64String(Encoding.ASCII.GetBytes($"{QMKey.QMGeoipUserID}:{QMKey.QMGeoipLicenseKey}"));
        var request = App.Web.Get(QMKey.QMGeoipUrl, ("Authorization", "Basic " + account));
        yield return request;

        if (request.Error is null)
        {
            Keep(request.Text);
        }
        else
        {
            TraceWarning($"{Tag}DetectCountry - {request.Error}");
        }

        // A reply that is not JSON leaves the flag in m_db as it was, so the request's success
        // alone does not count as a detection.
        Answer(onCountryDetect, request.Error is null && m_db.isDetectSuccess);
    }

    private void Keep(string reply)
    {
        try
        {
            // Parsing comes first, so a malformed reply neither changes the record nor queues a
            // save.
            m_db.SaveToDisk(JsonReply.Parse(reply));
        }
        catch (JsonException error)
        {
            Log.Warning($"Exception caught: {error}");
        }
    }

    /// <summary>
    /// The fields are passed whatever the flag says, and names is the record's own object, so a
    /// receiver must check the flag and not alter names.
    /// </summary>
    private void Answer(OnCountryDetect onCountryDetect, bool isDetectSuccess) =>
        onCountryDetect(isDetectSuccess, m_db.country.iso_code, m_db.country.geoname_id, m_db.country.names);
}
