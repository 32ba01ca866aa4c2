namespace PipThrow;

/// <summary>One of the four make-believe games whose coins diamonds are redeemed for, and the paths of its pictures.</summary>
public sealed record PartnerGame(int Id, string Name, string Folder)
{
    public static IReadOnlyList<PartnerGame> All { get; } =
    [
        new(0, "Bobbin Bay", "bobbin-bay"),
        new(1, "Mole Moor", "mole-moor"),
        new(2, "Comet Cub", "comet-cub"),
        new(3, "Owl Attic", "owl-attic"),
    ];

    public string Icon => $"GameExchangeRecordSp/{Id}";

    public string Backdrop => $"partners/{Folder}/backdrop";

    public string Title => $"partners/{Folder}/title";

    public string Gift => $"partners/{Folder}/gift";

    public string Coin => $"partners/{Folder}/coin";

    /// <summary>One kind of picture for all the games, in the order of their ids.</summary>
    public static Sprite[] Pictures(Func<PartnerGame, string> pathOf) => [.. All.Select(pathOf).Select(Assets.Sprite)];

    /// <summary>The terms of a level; of several rows with its id, the last.</summary>
    public static ZuantiaojianItem TermsOf(int level) =>
        DataManager.Instance.Tables.zuantiaojian.FindLast(row => row.id == level) ?? new ZuantiaojianItem();

    /// <summary>Lists the state that a request for some of a game's coins has just reached.</summary>
    internal static void RecordStep(int gameId, ExchangeStatuLevel reached, float coins) =>
        DataManager.Instance.GameExchangeRecordDatasAdd(
            new() { goodid = gameId, gameCoinCount = (int)coins, time = DateText.Now, status = (int)reached });
}
