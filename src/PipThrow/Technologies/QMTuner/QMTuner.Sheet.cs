using System.Text.Json;

namespace PipThrow;

// Lets designers try a new database without a new build: one cell of an online spreadsheet holds its whole text.
public sealed partial class QMTuner
{
    public void GetSheetValue()
    {
        var id = Uri.EscapeDataString(spreadsheetId);
        url = $"{QMKey.QMTunerSheetUrl}/v4/spreadsheets/{id}/values/{range}?key={Uri.EscapeDataString(apiKey)}";
        StartRoutine(GetTunerJsonFromSpreadsheet());
    }

    /// <exception cref="JsonException">The reply holds no database that could be played.</exception>
    private TunerDB ParseSheet(string reply)
    {
        // Without its brackets, the reply's one-cell table is just the cell's text.
        jsonStr = reply.Replace("\n", "").Replace(" ", "").Replace("[[", "").Replace("]]", "");
        spreadsheet = ModelJson.Read<Spreadsheet>(jsonStr);
        var database = ModelJson.Read<TunerDB>(spreadsheet?.values ?? "");
        if (database is not { ABSet.Count: > 0 })
        {
            throw new JsonException("It holds no tuning set.");
        }

        return database.ABSet.Find(set => set.StageParameters.Count < StageShuffles.StagesNeeded) is { } tooShort
            ? throw new JsonException($"The set {tooShort.name} has fewer than {StageShuffles.StagesNeeded} stages.")
            : database;
    }

    private IEnumerator<Wait> GetTunerJsonFromSpreadsheet()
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
