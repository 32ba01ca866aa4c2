namespace PipThrow;

public sealed partial class StoreView
{
    /// <summary>One row of the item catalogue, and the store frame that shows it.</summary>
    public sealed class FrameList
    {
        // Only a frame has these three, and the "Random" frame does not.
        public SceneObject self = null!;
        public SceneObject itemObj = null!;
        public Label priceText = null!;

        /// <summary>For walls: the picture is light, so the display's text turns black over it.</summary>
        public bool isLight;

        public int order;

        /// <summary>The item's identifier and display name.</summary>
        public string sku = "";

        public int price;
        public bool isSold;

        /// <summary>The badge: "hot", "1", "2", "3" or none.</summary>
        public string? tag;

        /// <summary>A wall is its item object's own image; a fruit or a knife lies over its shadow.</summary>
        public Image Picture => itemObj.Get<Image>() ?? itemObj.Children[1].Need<Image>();
    }

    /// <summary>The rank badges of one tab.</summary>
    public sealed class FrameTag
    {
        public required SceneObject no1;
        public required SceneObject no2;
        public required SceneObject no3;
        public required SceneObject hot;
    }

    /// <summary>The button of one tab.</summary>
    public sealed class StoreTab
    {
        public required SceneObject tabObj;

        /// <summary>Shown while the tab is the current one.</summary>
        public required SceneObject baseObj;
        public required Label tagText;

        public SceneObject tabTransform => tabObj;
    }

    /// <summary>The reveal of an item that has just been unlocked.</summary>
    public sealed class NewItemAnime
    {
        public required SceneObject groupObj;
        public required SceneObject lightObj;
        public required Label bannerText;
    }
}
