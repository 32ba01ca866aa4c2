using System.Text.Json;

namespace PipThrow;

// Lets designers try a new database without a new build: one cell of an online spreadsheet holds its whole text.
public sealed partial class QMTuner
{
    private const string range = "B6";

    public string spreadsheetId { get; set; } = "";

    public QMTunerDelegate? OnTunerLoadedDelegate { get; set; }

    public void GetSheetValue()
    {
        var id = Uri.EscapeDataString(spreadsheetId);
        var apiKey = Uri.EscapeDataString(QMKey.QMTunerSheetApiKey);
        var url = $"{QMKey.QMTunerSheetUrl}/v4/spreadsheets/{id}/values/{range}?key={apiKey}";
        StartRoutine(GetTunerJsonFromSpreadsheet(url));
    }

    /// <exception cref="JsonException">The reply holds no database that could be played.</exception>
    private static TunerDB ParseSheet(string reply)
    {
        // Without its brackets, the reply's one-cell table is just the cell's text.
        var jsonStr = reply.Replace("\n", "").Replace(" ", "").Replace("[[", "").Replace("]]", "");
        var database = ModelJson.Read<TunerDB>(ModelJson.Read<Spreadsheet>(jsonStr)?.values ?? "");
        if (database is not { ABSet.Count: > 0 })
        {
            throw new JsonException("It holds no tuning set.");
        }

        return database.ABSet.Find(set => set.StageParameters.Count < StageShuffles.StagesNeeded) is { } tooShort
            ? throw new JsonException($"The set {tooShort.name} has fewer than {StageShuffles.StagesNeeded} stages.")
            : database;
    }

    private IEnumerator<Wait> GetTunerJsonFromSpreadsheet(string url)
    {
        var request = App.Web.Get(url);
        yield return request;
        if (request.Error is not null)
        {
            Log.Error($"[QMTuner] The sheet could not be downloaded: {request.Error}");
            yield break;
        }

        try
        {
            TunerDB = ParseSheet(request.Text);
        }
        catch (JsonException error)
        {
            Log.Error($"[QMTuner] The sheet is unreadable: {error.Message}");
            yield break;
        }

        OnTunerLoadedDelegate?.Invoke();
    }

    /// <summary>The spreadsheet service's reply.</summary>
    public sealed class Spreadsheet
    {
        public string? range;
        public string? majorDimension;
        public string? values;
    }
}
