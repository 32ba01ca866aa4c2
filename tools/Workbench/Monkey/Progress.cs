using System.Text.Json.Nodes;

namespace PipThrow.Workbench;

/// <summary>What a player would hate to lose.</summary>
internal readonly record struct Progress(
    int HighestStage,
    int Coins,
    int SpecialKnives,
    (int Fruit, int Knife, int Wall) Chosen,
    float Diamonds,
    float Gold,
    float Clears)
{
    /// <summary>As the running game has it.</summary>
    public static Progress Now =>
        Of(GameStatus.Db, DataManager.Instance.GemCount, DataManager.Instance.GoldCount, DataManager.Instance.SuccessTimes);

    /// <summary>As the disk has it.</summary>
    public static Progress StoredIn(TempFolder folder)
    {
        var path = folder[Preferences.FileName];
        var stored = JsonNode.Parse(File.Exists(path) ? File.ReadAllText(path) : "{}")!;
        var record = ModelJson.Read<GameDb>((string?)stored[nameof(GameDb)] ?? "{}")!;
        return Of(record, Number(PrefsKeyTavik.GemCount), Number(PrefsKeyTavik.GoldCount), Number(PrefsKeyTavik.SuccessTimes));

        float Number(PrefsKeyTavik key) => (float?)stored[key.ToString()] ?? 0;
    }

    /// <summary>Diamonds and gold can be spent; nothing in play costs the game's own coins.</summary>
    public bool IsBehind(Progress earlier) =>
        HighestStage < earlier.HighestStage || Coins < earlier.Coins
        || SpecialKnives < earlier.SpecialKnives || Clears < earlier.Clears;

    private static Progress Of(GameDb record, float diamonds, float gold, float clears) => new(
        record.highestStageOrderStay + 1,
        record.coinHoldCount,
        record.bossRewardUnlockList.Count(isAwarded => isAwarded),
        (record.selectedFruitFrame, record.selectedKnifeFrame, record.selectedWallFrame),
        diamonds,
        gold,
        clears);
}
