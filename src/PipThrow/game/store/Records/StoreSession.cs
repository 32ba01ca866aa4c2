/*
 * Holds the plain data of one store visit, with separate purchase and change fields for fruit,
 * knives and walls.
 */
namespace PipThrow;

/// <summary>One visit to the store.</summary>
public sealed class StoreSession
{
    public int openOnStageNum;
    public int entryButton;
    public int sessionDuration;
    public bool isChangedTag;
    /// <summary>
    /// The purchase lists may be null, so check them before counting or indexing.
    /// </summary>
    public List<int>? fruitFrame_BuyOrderList;
    public List<string>? fruitFrame_BuySkuList;
    public List<int>? knifeFrame_BuyOrderList;
    public List<string>? knifeFrame_BuySkuList;
    public List<int>? wallFrame_BuyOrderList;
    public List<string>? wallFrame_BuySkuList;
    public int fruitFrame_ChangeOrder;
    public string? fruitFrame_ChangeSku;
    public int knifeFrame_ChangeOrder;
    public string? knifeFrame_ChangeSku;
    public int wallFrame_ChangeOrder;
    public string? wallFrame_ChangeSku;
}
