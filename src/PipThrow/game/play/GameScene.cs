/*
 * Publishes the game scene's components through static fields and brings the saved records into
 * shape before play. OnCreate finds the components on this object and on the store canvas; OnStart
 * then fits the stage records to the player's progress before it initialises the panels, the view
 * and the model. FitStageRecords and StampVersions run again when the saved data is reset under
 * the running game.
 */
namespace PipThrow;

/// <summary>The root of the game scene, through which its components find each other.</summary>
public sealed partial class GameScene : BaseScene
{
    public static GameScene instance = null!;
    public static GameView view = null!;
    public static GameModel model = null!;
    public static GameController ctrl = null!;
    public static MainGame main = null!;
    public static StoreView storeView = null!;
    public static StoreModel storeModel = null!;
    public static StoreController storeCtrl = null!;

    public CoinShopPanel coinShopPanel = null!;
    public GiftMgr giftMgr = null!;
    /// <summary>
    /// GameSceneLayout.Build assigns the canvases, and OnCreate needs them in place.
    /// </summary>
    public Canvas BaseSecondCanvas = null!;
    public Canvas TopCanvas = null!;
    public Canvas wallCanvas = null!;
    public Canvas RotateCanvas = null!;
    public Canvas MainCanvas = null!;
    public Canvas StoreCanvas = null!;

    protected override void OnCreate()
    {
        instance = this;
        view = Object.Need<GameView>();
        ctrl = Object.Need<GameController>();
        model = Object.Need<GameModel>();
        main = Object.Need<MainGame>();
        GameStatus.canvasDefaultWidth = MainCanvas.ReferenceSize.X;
        GameStatus.canvasDefaultHeight = MainCanvas.ReferenceSize.Y;
        PhysicsLayer.Connect(World.Current.Contacts);

        var store = StoreCanvas.Object;
        (storeView, storeModel, storeCtrl) = (store.Need<StoreView>(), store.Need<StoreModel>(), store.Need<StoreController>());
        // The store stays hidden while the player is still on the first stage, order 0.
        store.Active = GameStatus.Db.highestStageOrderStay > 0;
        GiftMgr.instance = giftMgr;
        CoinShopPanel.instance = coinShopPanel;
    }

    protected override void OnStart()
    {
        TechMgr.Tuner.ExtendStageList();
        FitStageRecords();
        coinShopPanel.Init();
        giftMgr.Init();
        view.Init();
        model.Init();
        StampVersions();
        // Subscribed last, so that a reset finds the view and the model initialised.
        TechMgr.Datastore.AllDataReset += PlayOnFromFreshRecord;
    }

    /// <summary>Every stage reached gets a record, and a list that has run over is cut back to those.</summary>
    private static void FitStageRecords()
    {
        GameStatus.Db.stageDataList ??= [];
        var records = GameStatus.stageDataList;
        var reached = GameStatus.Db.highestStageOrderStay + 1;
        // With stageMaxNum 100 and 5 stages reached, 120 records are cut to 5, but 60 are left
        // alone.
        if (records.Count >= QMTuner.globalParam.stageMaxNum && records.Count > reached)
        {
            records.RemoveRange(reached, records.Count - reached);
        }

        while (records.Count < reached)
        {
            records.Add(new StageData());
        }
    }

    private static void StampVersions()
    {
        var db = GameStatus.Db;
        // Zero counts as not yet stamped and becomes 1; another value is kept.
        db.gameDbSchemaVersion = db.gameDbSchemaVersion == 0 ? 1 : db.gameDbSchemaVersion;
        db.gameDBDataVersionNum = db.gameDBDataVersionNum == 0 ? 1 : db.gameDBDataVersionNum;
    }
}
