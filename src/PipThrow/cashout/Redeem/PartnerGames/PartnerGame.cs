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

    /// <summary>The terms of a level; of several rows with its id, the last.</summary>
    public static ZuantiaojianItem TermsOf(int level) =>
        DataManager.Instance.Tables.zuantiaojian.FindLast(row => row.id == level) ?? new ZuantiaojianItem();

    /// <summary>Stores a game's record after one of its levels has moved on, and lists the step.</summary>
    internal static void StoreStep(int gameId, GameExchangeData data, ZuantiaojianItem terms)
    {
        DataManager.Instance.GameExchangeDataSet(gameId, data);
        DataManager.Instance.GameExchangeRecordDatasAdd(new GameExchangeRecordData
        {
            goodid = gameId,
            gameCoinCount = terms.redeemLevel,
            time = DateText.Now,
            status = (int)data.StateOf(terms.id),
        });
    }
}
