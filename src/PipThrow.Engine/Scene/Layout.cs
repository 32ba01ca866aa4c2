namespace PipThrow.Engine;

/// <summary>The words that layouts are written in. Each returns the object it speaks of, so they chain.</summary>
public static class Layout
{
    /// <summary>A new last child, at the centre of its parent.</summary>
    public static SceneObject Child(this SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.PutUnder(parent);
        return child;
    }

    /// <summary>Places the pivot, measured from the anchors.</summary>
    public static SceneObject At(this SceneObject self, float x, float y)
    {
        self.AnchorOffset = new Vector2(x, y);
        return self;
    }

    public static SceneObject Sized(this SceneObject self, float width, float height)
    {
        self.Size = new Vector2(width, height);
        return self;
    }

    public static SceneObject Sized(this SceneObject self, float side) => self.Sized(side, side);

    /// <summary>Covers the parent, less the margins, and follows its size.</summary>
    public static SceneObject Filling(this SceneObject self, float left, float top, float right, float bottom)
    {
        self.Anchors = new Rect(Vector2.Zero, Vector2.One);
        self.LowerOffset = new Vector2(left, bottom);
        self.UpperOffset = new Vector2(-right, -top);
        return self;
    }

    public static SceneObject Filling(this SceneObject self, float margin = 0) => self.Filling(margin, margin, margin, margin);

    /// <summary>Hangs from a point of the parent: (0, 0) is its lower left corner and (1, 1) its upper right.</summary>
    public static SceneObject Anchored(this SceneObject self, float x, float y)
    {
        self.Anchors = new Rect(new Vector2(x, y), new Vector2(x, y));
        return self;
    }

    public static SceneObject Pivoted(this SceneObject self, float x, float y)
    {
        self.Pivot = new Vector2(x, y);
        return self;
    }

    public static SceneObject Scaled(this SceneObject self, float x, float y)
    {
        self.Scale = new Vector2(x, y);
        return self;
    }

    public static SceneObject Scaled(this SceneObject self, float scale) => self.Scaled(scale, scale);

    public static SceneObject Turned(this SceneObject self, float degrees)
    {
        self.LocalRotation = degrees;
        return self;
    }

    public static SceneObject Sorted(this SceneObject self, int order)
    {
        self.SortingOrder = order;
        return self;
    }

    public static SceneObject Hidden(this SceneObject self)
    {
        self.Active = false;
        return self;
    }

    public static SceneObject With(this SceneObject self, Component component) => self.Add(component).Object;

    public static SceneObject With<T>(this SceneObject self, T component, out T added)
        where T : Component => (added = self.Add(component)).Object;
}
