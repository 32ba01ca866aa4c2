using System.Globalization;
using System.Text.Json;

namespace PipThrow;

// The requests for the partner games' coins.
public sealed partial class DataManager
{
    public const int PartnerGameCount = 4;

    /// <summary>From a game's id to the JSON text of its <see cref="GameExchangeData"/>.</summary>
    private Dictionary<string, string> gameExchangeDataDic = [];

    public event Action<GameExchangeData>? gameExchangeDataDicChangeEvent;

    /// <summary>A copy: changes to it count once it is given to <see cref="GameExchangeDataSet"/>.</summary>
    public GameExchangeData? GameExchangeDataGet(int id) =>
        gameExchangeDataDic.TryGetValue(KeyOf(id), out var text) ? ModelJson.Read<GameExchangeData>(text) : null;

    public void GameExchangeDataSet(int id, GameExchangeData data)
    {
        gameExchangeDataDic[KeyOf(id)] = ModelJson.Write(data);
        gameExchangeDataDicChangeEvent?.Invoke(data);
        Save(PrefsKeyTavik.GameExchangeDataDic, gameExchangeDataDic);
    }

    /// <summary>What a video does: every deadline ahead comes nearer, once enough videos were watched for its level.</summary>
    public void GameExchangeDataMinusTime()
    {
        var now = Clock.LocalNow;
        gameExchangeDataDic = gameExchangeDataDic.ToDictionary(game => game.Key, game => Shortened(game.Value, now));
        Save(PrefsKeyTavik.GameExchangeDataDic, gameExchangeDataDic);
    }

    private static string KeyOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    private static bool IsSoundGame(string text) =>
        TryRead<GameExchangeData>(text) is { } game && IsDate(game.gameCoinOneGetTime) && IsDate(game.gameTwoCoinGetTime);

    private static GameExchangeData WithSoundDeadlines(GameExchangeData game)
    {
        game.gameCoinOneGetTime = SoundDeadline(game.gameCoinOneGetTime);
        game.gameTwoCoinGetTime = SoundDeadline(game.gameTwoCoinGetTime);
        return game;
    }

    private string Shortened(string text, DateTime now)
    {
        Log.Error(text);
        var game = ModelJson.Read<GameExchangeData>(text)!;
        foreach (var level in GameExchangeData.Levels())
        {
            var deadline = game.DeadlineOf(level);
            if (ZuantiaojianItemById(level) is { } row && now < DateText.Read(deadline) && videoCount >= row.processVideo)
            {
                game.SetDeadline(level, DateText.HoursEarlier(deadline, row.aVideoReduceTime));
            }
        }

        return ModelJson.Write(game);
    }

    private void LoadPartnerGames()
    {
        const PrefsKeyTavik Key = PrefsKeyTavik.GameExchangeDataDic;
        Log.Error(StoredText(Key));
        var older = LastGoodGames(Key); // Before the loading, which may drop the entry and with it what the copy held.
        var damaged = StoredText(Key);
        var stored = Load<Dictionary<string, string>>(Key); // A text that does not read is kept aside there, and dropped.
        var isKeptAside = damaged.Length > 0 && StoredText(Key).Length == 0;
        var isUnsound = !stored.Values.All(IsSoundGame);

        // The layer writes every game at each change, so one that is missing or unsound has been lost.
        var taken = older.Where(game => stored.GetValueOrDefault(game.Key) is not { } text || !IsSoundGame(text)).ToList();
        foreach (var (id, text) in taken)
        {
            stored[id] = text;
        }

        gameExchangeDataDic = stored.ToDictionary(
            game => game.Key,
            game => ModelJson.Write(WithSoundDeadlines(TryRead<GameExchangeData>(game.Value) ?? new GameExchangeData())));
        Save(Key, gameExchangeDataDic);
        foreach (var id in Enumerable.Range(0, PartnerGameCount).Where(id => !stored.ContainsKey(KeyOf(id))))
        {
            GameExchangeDataSet(id, WithSoundDeadlines(new GameExchangeData()));
        }

        if (taken.Count > 0)
        {
            Log.Warning($"{Key} lacks or cannot read the partner games {string.Join(", ", taken.Select(game => game.Key))} " +
                "that the last good copy of the preferences holds, and takes them from it.");
        }

        // Once, and only now: nothing that goes wrong with it may cost the mending.
        if (!isKeptAside && (isUnsound || taken.Count > 0))
        {
            KeepAside(Key, damaged);
        }
    }

    /// <summary>The sound games of the last good copy, where it differs from the main file.</summary>
    private static Dictionary<string, string> LastGoodGames(PrefsKeyTavik key)
    {
        try
        {
            return App.Preferences.GetLastGoodString(key.ToString()) is { } text
                ? ModelJson.ReadSaved<Dictionary<string, string>>(text, [], [])?.Where(game => IsSoundGame(game.Value))
                    .ToDictionary() ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
