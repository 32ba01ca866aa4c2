/*
 * Gathers the scene references that the rest of the view works on. Those marked null! have no
 * value until they are assigned, and Init uses many of them unchecked, so they must be in place
 * before it runs. Init then derives others from them: labels and images found on objects, the
 * knife in hand, the copied fruits and walls, and the rest positions. Several lists are matched by
 * index, so their order carries meaning. The two static fields are shared by all instances and are
 * refilled by each Init.
 */
namespace PipThrow;

/// <summary>Holds every object of the play field and the heads-up display, and the operations that they share.</summary>
public sealed partial class GameView : Component
{
    /// <summary>A spare set of the references in <see cref="targetGroup"/>.</summary>
    public static TargetGroup _targetGroup = new();

    /// <summary>The light bars of the clear effect.</summary>
    public static EffectIn[] effectInClone = [];

    // In the order of the scene's references.
    public SceneObject goldGroup = null!;
    public SceneObject gemGroup = null!;
    /// <summary>
    /// ActiveStoreUI switches this together with the two buttons below, and only while the redeem
    /// gate is open.
    /// </summary>
    public SceneObject buttonGoldAndGem = null!;
    public SceneObject buttonExchangeGem = null!;
    public SceneObject buttonPaypal = null!;
    public SceneObject buttonExchangeLight = null!;
    /// <summary>
    /// Its first child must be the plain wall, which MakeWalls takes as wall 0 and tints.
    /// </summary>
    public SceneObject wallCanvasTransform = null!;
    public Material defaultMaterial = new();
    public Material grayMaterial = new();
    public Material failGrayMaterial = new();
    public SceneObject effectGroup = null!;
    public SceneObject successEffectGroup = null!;
    public List<SceneObject> knifeStaticList = [];
    public SceneObject coinObj = null!;
    public SceneObject gemObj = null!;
    /// <summary>
    /// Assign through UITextColor instead: setting this field alone repaints nothing.
    /// </summary>
    private Color _uiTextColor = Color.White;
    public Label timerText = null!;
    /// <summary>
    /// Points at one colour of one model in knifeSetList, chosen by Init from the saved knife
    /// order. The image and the shadow below belong to the same choice and must change with it.
    /// </summary>
    public SceneObject playerKnife = null!;
    public Image playerKnifeSpriteRenderer = null!;
    public SceneObject playerKnifeStaticShadow = null!;
    public SceneObject blackBg = null!;
    public ClockGroup clockGroup = new();
    public SceneObject stageTextObj = null!;
    public Label stageText = null!;
    public SceneObject stageNumber = null!;
    public Label stageNumberText = null!;
    public SceneObject leftCount = null!;
    /// <summary>
    /// Init takes it from leftCount. Each assignment to GameStatus.nowKnifeLeft writes to it, so it
    /// must be set before the first of them.
    /// </summary>
    public Label leftCountText = null!;
    public SceneObject handGroup = null!;
    public TargetGroup targetGroup = new();
    public TouchArea tapZoneET = null!;
    public SceneObject playerGroup = null!;
    public SceneObject playerGroup_HandShadow = null!;
    public SceneObject playerGroup_Hand0 = null!;
    public SceneObject playerGroup_Hand1 = null!;
    public SceneObject targetDefaultObj = null!;
    public SceneObject shadowDefaultObj = null!;
    public SceneObject wallDefaultObj = null!;
    /// <summary>
    /// The index is the fruit's order, which Init compares with the saved nowFruitOrder.
    /// </summary>
    public List<TargetSet> targetSetList = [];
    /// <summary>
    /// Indexed by nowKnifeType, and its colours by nowKnifeColor, so each model needs
    /// ColorsPerKnife colours. Saved order 7 is model 7 / 3 = 2, colour 7 % 3 = 1.
    /// </summary>
    public List<KnifeSet> knifeSetList = [];
    /// <summary>
    /// Entry 0 only holds the place of the plain wall; its picture is not used by MakeWalls.
    /// </summary>
    public List<Sprite> wallSetList = [];
    /// <summary>
    /// Built by Init with the same indexes as wallSetList, so wallObj[n] shows wallSetList[n] for n
    /// from 1.
    /// </summary>
    public List<SceneObject> wallObj = [];
    public ShareGroup shareGroup = new();
    public SceneObject attemptGroup = null!;
    public SceneObject attemptCountPanelRT = null!;
    public SceneObject attemptCountNumber = null!;
    public SuccessEffectGroup successBgGroup = new();
    /// <summary>
    /// Init destroys its self object once the player is past the first stage, though the reference
    /// stays, so check the progress before using it.
    /// </summary>
    public TutorialGroup tutorialGroup = new();
    public SceneObject effectTmp = null!;
    public SceneObject stickerGroup = null!;
    public Sticker[] stickerArray = [];
    /// <summary>
    /// Only a template: Init copies its parent for each light bar and then destroys it. Use
    /// effectInClone afterwards.
    /// </summary>
    public SceneObject effectIn = null!;
    public SceneObject closeObj = null!;
    public Label closeText = null!;
    public Label closeChildText = null!;
    public SceneObject leftKnifeTempGroup = null!;
    public SceneObject tempGroup = null!;
    public SceneObject coinTempGroup = null!;
    public SceneObject coinTextGroup = null!;
    public SceneObject coinImgObj = null!;
    public SceneObject coinImgTrans = null!;
    public SceneObject gemTextGroup = null!;
    public SceneObject gemImgObj = null!;
    /// <summary>
    /// Both counters are written by the balance handlers, which OnStart calls once and
    /// DataManager's events call later.
    /// </summary>
    public Label gemText = null!;
    public Label goldText = null!;
    public Vector2 coinImgLPos;
    public Label coinText = null!;
    public MenuBtnGroup menuGroup = new();
    public RevivePanel revivePanel = new();
    public VideoCoinPanel videoCoinPanel = new();
    public WormDialogPanel wormDialogPanel = new();
    public SceneObject creditsPanel = null!;
    /// <summary>
    /// Must carry a Label, which the UITextColor setter looks up at each change of colour.
    /// </summary>
    public SceneObject secondChanceObj = null!;
    public SceneObject nextFruitBtn = null!;
    public SceneObject nextFruitBtnMask = null!;
    public SkipGroup skipGroup = new();
    public SceneObject bossBg = null!;
    public SceneObject bossRewardGroup = null!;
    public Label bossRewardText = null!;
    public SceneObject bossRewardLight = null!;
    public SceneObject bossRewardItem = null!;
    public SceneObject bossRewardUseBtn = null!;
    public SceneObject bossRewardTapToUseTextObj = null!;
    public SceneObject stageNumScrollPanel = null!;
    /// <summary>
    /// May be longer than stageNumObjList: Init takes only as many texts as there are slots. The
    /// three lists derived below share the slots' order.
    /// </summary>
    public List<Label> stageNumTextList = [];
    public List<SceneObject> stageNumObjList = [];
    public List<SceneObject> stageNumTextRTList = [];
    public List<SceneObject> stageNumObjRTList = [];
    public List<Vector2> stageNumLPosList = [];
    public BossRibbon bossRibbon = new();
    public SceneObject baseLineObj = null!;
    public SceneObject storeBtnTutorialMask = null!;
    public SceneObject storeBtnLight = null!;
    public SceneObject coinShopGroup = null!;
    public SceneObject giftPanelGroup = null!;
    public SceneObject stageIntroGroup = null!;
    public SceneObject alertGroup = null!;
    public SceneObject buttonGold = null!;
    public SceneObject buttonGem = null!;

    /// <summary>Small signs beside the display's numbers, which take its text colour.</summary>
    public List<Graphic> hudMarks = [];

    /// <summary>The texts that get an edge in the opposite of the text colour.</summary>
    public List<Label> haloedTexts = [];
}
