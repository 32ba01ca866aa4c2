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
    }
}
