using System.Globalization;

namespace PipThrow;

public sealed partial class QMAnalytics
{
    private const string UploadTag = Tag + "PostDataToServer: ";

    /// <summary>The reply that means that the document was stored.</summary>
    private const string updateSuccessRespondMsg = "success";

    /// <summary>The app time from which the cooldown runs.</summary>
    private int lastPostDataInAccumSecond;
    private bool isPostingData;

    /// <summary>Whether the game server allows uploads from this version of the app.</summary>
    public bool remoteEnable =>
        Remote.QMAnalyticsEnable
        && !Remote.QMAnalyticsAndroidDisabledVersion.Contains(QMKey.AndroidAppVersion, StringComparison.Ordinal);

    private static RemoteConfig Remote => TechMgr.Remote.Config;

    private static bool IsInSample =>
        !Remote.QMAnalyticsEnableSampling || TechMgr.Stats.db.isUserInSampleRange || QMKey.IsDevMode;

    private static string UploadAddress =>
        QMKey.QMAnalyticsUrl + (Remote.QMAnalyticsEnableSampling ? "/v2/api/buffer/put" : "/1/api/buffer/put");

    private bool IsCoolingDown =>
        TechMgr.Stats.AccumAppTimeInSeconds - lastPostDataInAccumSecond < Remote.QMAnalyticsUploadIntervalInSeconds;

    /// <summary>One JSON object with the members of two; null when either text is missing.</summary>
    public static string? JoinObjects(string? first, string? second) =>
        string.IsNullOrEmpty(first) || string.IsNullOrEmpty(second) ? null
        : first.Length <= "{}".Length ? second
        : $"{first[..^1]},{second[1..]}";

    public void PostDataToServerIfOk()
    {
        if (!IsSwitchedOn || !remoteEnable)
        {
            Trace($"{UploadTag}{SwitchesAdvice} \nRemoteConfig.QMAnalyticsEnable = true " +
                $"\nRemoteConfig.QMAnalyticsAndroidDisabledVersion without {QMKey.AndroidAppVersion}");
        }
        else if (isOverSize())
        {
            Trace(UploadTag + "failed, isOverSize");
        }
        else if (isPostingData)
        {
            Trace(UploadTag + "failed, We are currently posting data. Cannot post data simultaneously.");
        }
        else if (!IsInSample)
        {
            TraceByBuildSwitch(UploadTag + "failed , The user isn't the sampling user");
        }
        else if (IsCoolingDown)
        {
            TraceByBuildSwitch(UploadTag + "failed , the post data to server is in colddown");
        }
        else
        {
            isPostingData = true;
            UpdateFieldsBeforeUploading();
            StartRoutine(PostData());
        }
    }

    public void UpdateFieldsBeforeUploading()
    {
        m_autoDb.__UpdateFieldsBeforeUploading();
        SaveRecord();
        m_db.__UpdateCustomFieldsBeforeUploading();
    }

    /// <summary>The document: the game's half and then the framework's, as one flat object. Null before the start.</summary>
    public string? MergeDbs(bool prettyPrint) => MergeDbs(m_db, m_autoDb, prettyPrint);

    /// <summary>Any thread may build the document of halves that nothing else changes meanwhile.</summary>
    private static string? MergeDbs(AnalyticsDB? game, AnalyticsAutoDB? framework, bool prettyPrint)
    {
        var style = new JsonStyle(prettyPrint, NullsAsEmpty: true, Omit: StaysOnDevice);
        return JoinObjects(Write(game), Write(framework));

        string? Write(object? half) => half is null ? null : ModelJson.Write(half, style);
    }

    private static bool StaysOnDevice(ModelMember member) => member.Has<SavedOnlyAttribute>() || member.Type == typeof(DateTime);

    private static void TraceByBuildSwitch(string text)
    {
        if (QMKey.EnableTechLogs)
        {
            Log.Info(text);
        }
    }

    private IEnumerator<Wait> PostData()
    {
        // The record as it stands now, written away from the frame: with every stage and event it runs to megabytes. A
        // pause stops the steps, and the player may not come back, so the upload of a pause is written and sent at once.
        var (game, framework, isLogged) = (m_db.ForUpload(), m_autoDb.ForUpload(), LogEnabled);
        (string?, string?) Write() =>
            (MergeDbs(game, framework, prettyPrint: false), isLogged ? MergeDbs(game, framework, prettyPrint: true) : null);
        var (document, shown) = World.Current.IsPaused ? Write() : default;
        if (!World.Current.IsPaused)
        {
            var writing = App.Workers.Run(Write);
            yield return writing;

            if (writing.Error is not null)
            {
                isPostingData = false; // Logged already; nothing half-written is sent.
                yield break;
            }

            (document, shown) = writing.Result;
        }

        (string, string)[] form =
        [
            ("key", $"{QMKey.Sku}_{TechMgr.Stats.db.userGuid}"),
            ("sku", QMKey.Sku),
            ("jsonData", document ?? ""),
            ("bucketNumber", framework.bucketNumber.ToString(CultureInfo.InvariantCulture)),
        ];
        if (isLogged)
        {
            Log.Info($"{UploadTag}Posting data to [{UploadAddress}], Json Document:\n{shown}");
        }

        var request = App.Web.Post(UploadAddress, form, ("X-Quillmoor-API-Key", QMKey.QMAnalyticsApiKey));
        yield return request;

        Trace(request.Text == updateSuccessRespondMsg
            ? $"{UploadTag}Posting data now ... successful. Server responds: {request.Text}"
            : $"{Tag}PostData: error = {request.Error}, text = {request.Text}");

        // A failure waits out the cooldown too. It loses nothing, since every upload carries the whole history.
        isPostingData = false;
        m_autoDb.numOfTimesDataUploaded++;
        lastPostDataInAccumSecond = TechMgr.Stats.AccumAppTimeInSeconds;
    }
}
