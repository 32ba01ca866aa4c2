/*
 * Decides whether the developer panel may open, from a permission saved in QMBackdoorDb. With the
 * permission, TryToOpenBackdoor shows the panel directly; without it, a typed password goes to the
 * game server, and a reply that SaysYes accepts makes Allow save the permission. The developer
 * hold on the knob calls Allow too, without the server.
 */
namespace PipThrow;

public sealed partial class QMBackdoor
{
    private const string PasswordPath = "/backdoor/authenticate";
    private const string PasswordCheck = "In QMBackdoor.AuthenicateWithServer () :: Check password with QMSERVER ... ";

    /// <summary>Where the permission was kept before it had a model.</summary>
    private const string OldPreference = "backdoorAllowed";

    public QMBackdoorDb Db => m_db ??= LoadDb();

    public void TryToOpenBackdoor()
    {
        if (Db.backdoorAllowed)
        {
            StartRoutine(ShowBackdoorRoutine());
        }
        else
        {
            TechMgr.NativeHelper.OpenKeyboard("", OnPasswordTyped, secure: true);
        }
    }

    private static QMBackdoorDb LoadDb()
    {
        var db = TechMgr.Datastore.GetModel<QMBackdoorDb>();
        // Runs once per schema step: a saved version 0 is below 1, so a non-zero old preference
        // grants the permission, and the new version is saved to keep this from repeating. The |=
        // never withdraws a permission already given.
        if (db.dbSchemaVersion < db.AppDbSchemaVersion)
        {
            db.backdoorAllowed |= db.dbSchemaVersion <= 0 && App.Preferences.GetInt(OldPreference) != 0;
            db.dbSchemaVersion = db.AppDbSchemaVersion;
            TechMgr.Datastore.SaveModelToDisk<QMBackdoorDb>();
        }

        return db;
    }

    /// <summary>
    /// The second test is needed because "unsuccessful" also contains "success".
    /// </summary>
    private static bool SaysYes(WebRequest reply) =>
        reply.Error is null
        && reply.Text.Contains("success", StringComparison.OrdinalIgnoreCase)
        && !reply.Text.Contains("unsuccess", StringComparison.OrdinalIgnoreCase);

    private void OnPasswordTyped(string password)
    {
        // An empty entry sends nothing. It must not get further, as string.Replace in the closing
        // trace throws on an empty search text.
        if (!string.IsNullOrEmpty(password))
        {
            StartRoutine(AuthenicateWithServer(password));
        }
    }

    private IEnumerator<Wait> AuthenicateWithServer(string password)
    {
        Trace($"{PasswordCheck}[ START ] {QMKey.QMServerApiPath}{PasswordPath}");
        var request = GameServer.Post(PasswordPath, ("password", password));
        yield return request;
        // With status 0 the routine ends before the reply is judged, so the permission and the
        // knob stay as they were.
        if (request.Status == 0)
        {
            TraceWarning($"{PasswordCheck}FAILED: {request.Error}");
            yield break;
        }

        if (SaysYes(request))
        {
            Allow();
        }
        else
        {
            knobScript?.text.Text += request.Text.Contains("password failed", StringComparison.Ordinal) ? " ~" : " x";
            __HideKnob();
        }

        // A server may quote the password in its answer.
        Trace($"{PasswordCheck}SUCCESS [ DONE ], Server Response: {request.Text.Replace(password, "***")}");
        if (Db.backdoorAllowed)
        {
            StartRoutine(ShowBackdoorRoutine());
        }
    }

    private void Allow()
    {
        Db.backdoorAllowed = true;
        TechMgr.Datastore.SaveModelToDisk<QMBackdoorDb>();
    }
}
