namespace PipThrow;

/// <summary>The line of one step of a request for a partner game's coins.</summary>
public sealed class RecordList : RecordRow
{
    public Image IconIm = null!;

    public GameExchangeRecordData? gameExchangeRecordData { get; private set; }

    public void InitData(GameExchangeRecordData record)
    {
        gameExchangeRecordData = record;
        var game = PartnerGame.All.ElementAtOrDefault(record.goodid);
        IconIm.Enabled = game is not null;
        IconIm.Sprite = game is null ? null : Assets.Sprite(game.Icon);
        Show(record.gameCoinCount, record.time, record.status);
    }
}
