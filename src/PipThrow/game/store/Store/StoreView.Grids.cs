using System.Globalization;

namespace PipThrow;

public sealed partial class StoreView
{
    public const int Columns = 3;
    public const float CellGap = 60;

    /// <summary>The frames that each grid is laid out with; the others are copies of a template.</summary>
    public const int FramesInLayout = 3;

    private const int PriceStepPerRow = 10;

    // The frames in the order shown. Each row of knives is one model, and the models come as their special stages do.
    private static readonly int[] FruitsShown = [1, 7, 10, 12, 9, 4, 5, 13, 8, 6, 3, 2, 14, 11];
    private static readonly int[] WallsShown = [1, 6, 8, 11, 7, 3, 9, 13, 15, 5, 12, 2, 10, 4, 14];
    private static readonly int[] KnivesShown =
        [1, 2, 3, 7, 8, 9, 10, 11, 12, 19, 20, 21, 25, 26, 27, 4, 5, 6, 22, 23, 24, 16, 17, 18, 13, 14, 15, 28, 29, 30];

    /// <summary>Builds the three grids; once is enough for a launch.</summary>
    public void InitStore()
    {
        panel.Active = true;
        (noticeLPos, noticeShadowLPos) = (noticeObj.LocalPosition, noticeShadowObj.LocalPosition);
        fixedCellSizeX = fruitPanel.Need<GridLayout>().CellSize.X * WidthFactor;
        Model.Init();
        GameScene.view.UITextColor = NowStoreTag.Wall.Catalogue()[Db.nowWallOrder + 1].isLight ? Color.Black : Color.White;
        foreach (var tab in StoreTabs.All)
        {
            nowTag = tab;
            BuildGrid();
        }

        nowTag = NowStoreTag.Fruit;
        ShowCurrentGrid();
        ResortItem();
        Model.lockedItemPriceList.Sort();

        // Redraws the coin bar and the store button's badge.
        GameScene.model.coinHoldCount = Db.coinHoldCount;
    }

    public void SetNewFrameBox(int i) => Stamp(frameBoxDefaultObj, nowPanelTransform).Name = $"Frame {i}";

    /// <summary>Ties frame <paramref name="i"/> of the current tab to its object and its row of the catalogue.</summary>
    public void SetFrame01(int i)
    {
        var (frame, row) = (Model.nowFrameList[i], nowItemList[i]);
        frame.self = nowPanelTransform.Children[i];
        frame.self.Need<Button>().Clicked = () => Ctrl.OnFrameDown(i);
        (frame.sku, frame.price, frame.tag) = (row.sku, row.price, row.tag);
        frame.isSold = isSoldNowFrame[i];
        frame.priceText = frame.self.Children[1].Need<Label>();
        if (IsSpecialKnife(i))
        {
            AddSpecialBadge(frame, StoreModel.SpecialLevelOf(i));
        }
    }

    /// <summary>Shows frame <paramref name="i"/> of the current tab as owned or as locked, as its record says.</summary>
    public void SetSold(int i)
    {
        var frame = Model.nowFrameList[i];
        if (frame.isSold)
        {
            Model.SetSoldFrame(frame);
            return;
        }

        frame.Picture.Material = nowTag == NowStoreTag.Wall ? LockItemWallMaterial : LockItemMaterial;
        frame.priceText.Object.Active = !IsSpecialKnife(i);
        if (nowTag == NowStoreTag.Fruit)
        {
            frame.itemObj.Name = "Mysterious";
        }
    }

    /// <summary>Makes frame <paramref name="i"/> of the current tab a placeholder, which ignores taps.</summary>
    public void SetNull(int i)
    {
        var frame = Model.nowFrameList[i];
        (frame.sku, frame.price, frame.isSold) = (ItemCatalogue.Filler, 99999, false);
        frame.priceText.Object.Active = false;
    }

    public void SetFrameTag(FrameList frameList, FrameTag frameTag)
    {
        var badge = frameList.tag switch
        {
            "hot" => frameTag.hot,
            "1" => frameTag.no1,
            "2" => frameTag.no2,
            "3" => frameTag.no3,
            _ => null,
        };
        badge?.PutUnder(frameList.self);
        badge?.Filling();
    }

    /// <summary>Puts the frames of every grid in the order shown, and prices them by their place.</summary>
    public void ResortItem()
    {
        foreach (var tab in StoreTabs.All)
        {
            itemPriceAreaCount = 0;
            foreach (var order in tab.Pick(FruitsShown, KnivesShown, WallsShown))
            {
                ResetItemOrder(FramesOf(tab), order);
            }

            PanelOf(tab).Need<GridLayout>().Arrange();
        }
    }

    public void ResetItemOrder(List<FrameList> frameList, int oldOrder)
    {
        var frame = frameList[oldOrder];
        frame.self.MakeLastSibling();
        frame.price = TechMgr.Remote.Config.StoreBasePrice + (itemPriceAreaCount++ / Columns * PriceStepPerRow);
        frame.priceText.Text = frame.price.ToString(CultureInfo.InvariantCulture);
        if (!frame.isSold)
        {
            Model.lockedItemPriceList.Add(frame.price);
        }
    }

    public bool IsSpecialKnife(int order) => nowTag == NowStoreTag.Knife && order % ColorsPerKnife == 0;

    private static SceneObject Stamp(SceneObject template, SceneObject parent)
    {
        var copy = template.CopyUnder(parent);
        copy.Active = true;
        return copy;
    }

    private static void ShowWithShadow(SceneObject item, Sprite? picture, Sprite? shadow, string pictureName)
    {
        item.Children[1].Name = pictureName;
        item.Children[1].Need<Image>().Sprite = picture;
        if (shadow is not null)
        {
            item.Children[0].Need<Image>().Sprite = shadow;
        }
    }

    private void BuildGrid()
    {
        var rows = nowTag.Pick(fruit: 5, knife: 10, wall: 5);
        nowPanelTransform.Need<GridLayout>().CellSize = new Vector2(fixedCellSizeX);
        nowPanelTransform.LowerOffset = new Vector2(0, -(fixedCellSizeX + CellGap) * rows);

        // Frame 0, the random pick, stays as it was laid out.
        Model.nowFrameList.Add(new FrameList());
        for (var i = 1; i <= nowTag.ItemCount(); i++)
        {
            // Every item is free: whatever the saved flags say, its frame counts as owned.
            var frame = new FrameList { order = i };
            Model.nowFrameList.Add(frame);
            if (i >= FramesInLayout)
            {
                SetNewFrameBox(i);
            }

            SetFrame01(i);
            AddPicture(frame);
            frame.isSold = true;
            SetSold(i);
            SetFrameTag(frame, nowTag.Pick(fruitFrameTag, knifeFrameTag, wallFrameTag));
        }
    }

    private void AddSpecialBadge(FrameList frame, int level)
    {
        var badge = Stamp(itemBossViewObj, frame.self);
        itemBossViewList.Add(badge);
        frame.isSold = Db.bossRewardUnlockList[level - 1];

        // A tuning set may hold fewer special stages than there are knives to win.
        var stages = QMTuner.globalParam.BossShowInStageNumList;
        badge.Active = !frame.isSold && level <= stages.Count;
        if (badge.Active)
        {
            badge.Children[1].Children[0].Need<Label>().Text = stages[level - 1].ToString("000", CultureInfo.InvariantCulture);
        }
    }

    private void AddPicture(FrameList frame)
    {
        var item = frame.itemObj = Stamp(nowTag.Pick(fruitItemDefaultObj, knifeItemDefaultObj, wallItemDefaultObj), frame.self);
        item.Name = frame.sku;
        item.MakeFirstSibling();
        var index = frame.order - 1;
        switch (nowTag)
        {
            case NowStoreTag.Fruit:
                var fruit = GameScene.view.targetSetList[index];
                ShowWithShadow(item, fruit.mainSprite, fruit.shadowSprite, fruit.mainSprite.Name);
                break;
            case NowStoreTag.Knife:
                var model = GameScene.view.knifeSetList[index / ColorsPerKnife];
                var knife = model.color[index % ColorsPerKnife].Need<Image>().Sprite;
                ShowWithShadow(item, knife, model.shadow.Get<Image>()?.Sprite, frame.sku);
                break;
            default:
                frame.Picture.Sprite = wallItemSetList[index];
                break;
        }
    }
}
