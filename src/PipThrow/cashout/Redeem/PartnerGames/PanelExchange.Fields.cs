namespace PipThrow;

// What the layout wires. Of two twins, the first belongs to level One or the first offer, and the second to the other.
public sealed partial class PanelExchange
{
    // One picture for each partner game.
    public Sprite[] gameBgs = [];
    public Sprite[] gameGiftGolds = [];
    public Sprite[] goldIconIms = [];

    // A level without a request: the game's gift, its coin, the coins promised and their price.
    public SceneObject normalOneLevel = null!, normalTowLevel = null!;
    public Image giftGold = null!, giftGold1 = null!;
    public Image goldIcon = null!, goldIcon1 = null!;
    public Label normalGoldCountTxt = null!, normalGoldCountTxt2 = null!;
    public Label normalGemCountTxt = null!, normalGemCountTxt2 = null!;

    // A request that is being processed.
    public SceneObject PrecessingOneLevel = null!, PrecessingTowLevel = null!;
    public Image giftGoldPre = null!, giftGoldPre1 = null!;
    public Image goldIconPre = null!, goldIconPre1 = null!;
    public Label processingOneGoldCountTxt = null!, processingTwoGoldCountTxt = null!;
    public Countdown processingTimeTxt = null!, processingTimeTxtTwoLevel = null!;
    public VideoDemand OneLevelProcessing = null!, TwoLevelProcessing = null!;

    // A request that is being verified.
    public SceneObject VerifyingOneLevel = null!, VerifyingTowLevel = null!;
    public Image giftGoldVer = null!, giftGoldVer1 = null!;
    public Image goldIconVer = null!, goldIconVer1 = null!;
    public Label verifyingOneGoldCountTxt = null!, verifyingTwoGoldCountTxt = null!;
    public Countdown verifyingTimeTxt = null!, verifyingTimeTxtTwoLevel = null!;
    public VideoDemand OneLevelVerifying = null!, TwoLevelVerifying = null!;

    // A request in review.
    public SceneObject InReviewOneLevel = null!, InReviewTowLevel = null!;
    public Image giftGoldInReview = null!, giftGoldInReview1 = null!;
    public Image goldIconInReview = null!, goldIconInReview1 = null!;
    public Label InReviewOneGoldCountTxt = null!, InReviewTwoGoldCountTxt = null!;

    // The offers: diamonds given, and coins asked.
    public Label ExchangeOneGemCountTxt = null!, ExchangeTwoGemCountTxt = null!;
    public Label ExchangeOneGoldCountTxt = null!, ExchangeTwoGoldCountTxt = null!;
}
