/*
 * Turns the bare scene into the player's own: it places the display around a banner, looks up
 * components, and builds the fruits, walls and light bars from templates. Init runs the steps in
 * an order that matters, as FindParts sets references that the later steps use. The saved orders
 * in GameStatus.Db decide which fruit, knife and wall are visible. The other choices are built too
 * but left inactive, so that a change of skin can switch objects.
 */
namespace PipThrow;

public sealed partial class GameView
{
    /// <summary>
    /// Spread evenly over a full circle, so 10 bars stand 36 degrees apart.
    /// </summary>
    private const int LightBars = 10;

    /// <summary>The share of the screen's height that is left free for a banner.</summary>
    private const float BannerHeight = 0.08f;

    /// <summary>Completes the display from the player's saved choices, once, when the scene starts.</summary>
    public void Init()
    {
        MakeRoomForBanner();
        // Must come before MakeFruits, which puts its copies under imgGroupTransform, and before
        // TakeKnifeInHand, which activates each model's group.
        FindParts();
        RecordRestPlaces();
        ShowSkipCost();
        shareGroup.coinText.Text = FormattableString.Invariant($"Free     x {QMTuner.globalParam.ShareRewardCoins}");
        MakeFruits();
        TakeKnifeInHand();
        MakeWalls();
        MakeLightBars();
        StartMusic();
        // Stage orders count from 0, so anything above 0 means that the player has got past the
        // first stage and needs no hand.
        if (GameStatus.Db.highestStageOrderStay > 0)
        {
            tutorialGroup.self.Destroy();
        }

        // Copies references, not objects, and has to follow FindParts, which fills two of them.
        _targetGroup.CopyFrom(targetGroup);
    }

    private static void StartMusic()
    {
        var audios = GameMgr.Instance.Audios;
        audios.StopBgm();
        audios.PlayBgm(audios.BGM, true);
    }

    private static SceneObject Copy(SceneObject template, SceneObject parent, Sprite? sprite, string name, bool isChosen)
    {
        var copy = template.CopyUnder(parent);
        // Without a sprite of its own, the copy keeps the template's picture; a fruit with no
        // shadowSprite thus gets the default shadow.
        copy.Need<Image>().Sprite = sprite ?? template.Need<Image>().Sprite;
        (copy.Name, copy.Active) = (name, isChosen);
        return copy;
    }

    private void MakeRoomForBanner()
    {
        var hasAds = GameStatus.Db.enableAds;
        if (hasAds)
        {
            // Equal heights for both corners make a line across the full width at 8% of the
            // screen.
            baseLineObj.Anchors = new Rect(new Vector2(0, BannerHeight), new Vector2(1, BannerHeight));
            // Lifts only the lower edge; the upper one stays where the scene put it.
            stickerGroup.Anchors = new Rect(new Vector2(0, BannerHeight), stickerGroup.Anchors.Max);
        }

        attemptGroup.Position = Screen.FractionToWorld(new Vector2(0.5f, hasAds ? 0.1f : 0.05f));
    }

    private void FindParts()
    {
        clockGroup.speedObj1Img = clockGroup.speedObj.Need<Image>();
        clockGroup.speedObj1Img2 = clockGroup.speedBaseObj.Need<Image>();
        clockGroup.speedObj2Img = clockGroup.speedObj2.Need<Image>();
        clockGroup.speedObj2Img2 = clockGroup.speedBaseObj2.Need<Image>();
        clockGroup.rotateImg = clockGroup.rotateObj.Need<Image>();
        stageText = stageTextObj.Need<Label>();
        stageNumberText = stageNumber.Need<Label>();
        leftCountText = leftCount.Need<Label>();
        closeText = closeObj.Need<Label>();
        // Takes the first colour's parent for the whole model, so each model needs at least one
        // colour and all its colours must share that parent.
        knifeSetList.ForEach(model => model.group = model.color[0].Parent!);
        (targetGroup.rotateTransform, targetGroup.imgGroupTransform) = (targetGroup.rotate, targetGroup.imgGroup);
        stageNumObjRTList = [.. stageNumObjList];
        stageNumTextRTList = [.. stageNumTextList.Take(stageNumObjList.Count).Select(text => text.Object)];
    }

    private void RecordRestPlaces()
    {
        // Must run before any animation moves these objects, since the places noted here count as
        // their rest. The coins are noted by Position, the others by LocalPosition.
        skipGroup.lPos = skipGroup.self.LocalPosition;
        menuGroup.dialogLPos = menuGroup.dialog.LocalPosition;
        stageNumLPosList = stageNumObjList.ConvertAll(slot => slot.LocalPosition);
        videoCoinPanel.coinPosList = videoCoinPanel.coinList.ConvertAll(coin => coin.Position);
    }

    private void MakeFruits()
    {
        foreach (var (order, fruit) in targetSetList.Index())
        {
            // Exactly the fruit whose index equals the saved order is shown; an order outside the
            // list would leave them all hidden.
            var (name, isChosen) = (fruit.mainSprite.Name, order == GameStatus.Db.nowFruitOrder);
            fruit.mainObj = Copy(targetDefaultObj, targetGroup.imgGroupTransform, fruit.mainSprite, name, isChosen);
            fruit.shadowObj = Copy(shadowDefaultObj, targetGroup.shadowImgGroup, fruit.shadowSprite, $"{name} Shadow", isChosen);
        }
    }

    private void TakeKnifeInHand()
    {
        var model = knifeSetList[GameStatus.nowKnifeType];
        (playerKnife, playerKnifeStaticShadow) = (model.color[GameStatus.nowKnifeColor], model.shadow);
        playerKnifeSpriteRenderer = playerKnife.Need<Image>();
        // The group has to be active as well, or the chosen colour inside it would stay invisible.
        model.group.Active = playerKnife.Active = true;
    }

    private void MakeWalls()
    {
        wallObj = [wallCanvasTransform.Children[0]];
        wallObj[0].Need<Image>().Color = Scenes.NewColor.Bg[GameStatus.nowBgColorOrder];
        // Numbering before skipping keeps the original indexes: the first copy is order 1,
        // matching its place in wallObj. Wall 0 is not hidden here when another is chosen.
        foreach (var (order, picture) in wallSetList.Index().Skip(1))
        {
            wallObj.Add(Copy(wallDefaultObj, wallCanvasTransform, picture, picture.Name, order == GameStatus.Db.nowWallOrder));
        }

        // Comes after the copies, which join the canvas as new children, and leaves bossBg the
        // later of the two.
        blackBg.MakeLastSibling();
        bossBg.MakeLastSibling();
    }

    private void MakeLightBars()
    {
        // The bar's parent is what gets copied and turned, so each bar swings around the parent's
        // pivot: bar 3 is turned by 108 degrees.
        var spoke = effectIn.Parent!;
        effectInClone = new EffectIn[LightBars];
        for (var i = 0; i < LightBars; i++)
        {
            // The copied spoke brings its own copy of the bar.
            var bar = spoke.CopyUnder(spoke.Parent!).Turned(360f / LightBars * i).Children[effectIn.SiblingIndex];
            effectInClone[i] = new EffectIn { obj = bar, _transform = bar, _rectTransform = bar };
        }

        // Waits until the loop is done, which needs the template and its sibling index for each
        // copy.
        effectIn.Destroy();
    }
}
