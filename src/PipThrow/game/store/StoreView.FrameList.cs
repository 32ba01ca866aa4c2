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
    }
}
