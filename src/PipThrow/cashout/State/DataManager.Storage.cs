/*
 * Stores each value as JSON text under the name of its key, and reads it back through Load, which
 * returns a fresh object when the key is empty or its text is unreadable. The record lists follow
 * the same path: LoadRecords fills them, and each addition saves its whole list. The date helpers
 * mend deadlines that were loaded with the requests.
 */
using System.Text.Json;

namespace PipThrow;

// The keys that hold JSON. What cannot be read is kept aside in the data folder, and its default takes its place.
public sealed partial class DataManager
{
    private List<GameExchangeRecordData> gameExchangeRecordDatas = [];
    private List<PaypalRedeemRecordData> goldRedeemRecordDatas = [];

    /// <summary>
    /// This is the live list, not a copy: what a caller changes in it is not saved until the next
    /// GameExchangeRecordDatasAdd.
    /// </summary>
    public List<GameExchangeRecordData> GameExchangeRecordDatasGet() => gameExchangeRecordDatas;

    public List<PaypalRedeemRecordData> GoldRedeemRecordDatasGet() => goldRedeemRecordDatas;

    public void GameExchangeRecordDatasAdd(GameExchangeRecordData record)
    {
        gameExchangeRecordDatas.Add(record);
        Save(PrefsKeyTavik.GameExchangeRecordData, gameExchangeRecordDatas);
    }

    public void GoldRedeemRecordDatasAdd(PaypalRedeemRecordData record)
    {
        goldRedeemRecordDatas.Add(record);
        Save(PrefsKeyTavik.GoldRedeemRecordData, goldRedeemRecordDatas);
    }

    /// <summary>
    /// A missing key gives the same empty text as a key that holds none, and Load treats both as
    /// nothing stored yet.
    /// </summary>
    private static string StoredText(PrefsKeyTavik key) => Store.GetString(key.ToString(), "");

    private static void Save(PrefsKeyTavik key, object value) => Store.SetString(key.ToString(), ModelJson.Write(value));

    private static T Load<T>(PrefsKeyTavik key)
        where T : class, new()
    {
        var text = StoredText(key);
        if (text.Length == 0)
        {
            return new T();
        }

        // TryRead gives null for malformed JSON and also for a text that reads as null, so both
        // end up kept aside.
        if (TryRead<T>(text) is { } value)
        {
            return value;
        }

        // KeepAside reads the text from the store, so it has to run before the key is deleted.
        KeepAside(key);
        Store.DeleteKey(key.ToString());
        return new T();
    }

    /// <summary>
    /// Turns only a JsonException into null; any other exception goes on to the caller.
    /// </summary>
    private static T? TryRead<T>(string text)
        where T : class
    {
        try
        {
            return ModelJson.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void KeepAside(PrefsKeyTavik key) => KeepAside(key, StoredText(key));

    /// <summary>
    /// Takes the text as an argument so that a caller can keep what the key held before it was
    /// overwritten, as LoadPartnerGames does.
    /// </summary>
    private static void KeepAside(PrefsKeyTavik key, string text)
    {
        try
        {
            var path = AtomicFile.KeepAside(App.DataFolder, key.ToString(), text);
            Log.Error($"The stored {key} cannot be read, and is kept as {Path.GetFileName(path)}.");
        }
        catch (Exception error)
        {
            // Whatever lies in the data folder, the loading goes on.
            Log.Error($"The stored {key} can neither be read nor kept aside ({error.Message}): {text}");
        }
    }

    private static bool IsDate(string text) => DateText.TryRead(text, out _);

    /// <summary>The deadline in our own form, or one day from now for a text that is no date.</summary>
    private static string SoundDeadline(string text) =>
        DateText.TryRead(text, out var date) ? DateText.Write(date) : DateText.InDays(1);

    /// <summary>
    /// Replaces both list objects, so a list that was handed out before this call no longer
    /// receives new records.
    /// </summary>
    private void LoadRecords()
    {
        gameExchangeRecordDatas = Load<List<GameExchangeRecordData>>(PrefsKeyTavik.GameExchangeRecordData);
        goldRedeemRecordDatas = Load<List<PaypalRedeemRecordData>>(PrefsKeyTavik.GoldRedeemRecordData);
    }
}
