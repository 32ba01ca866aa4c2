namespace PipThrow;

/// <summary>The reward layer's short message. It lets touches through.</summary>
internal static class ToastLayout
{
    public static SceneObject Build()
    {
        var root = CashoutKit.Root(new PanelTips(), out var toast);
        var plate = root.Shape("Rim", Color.White, 56).At(0, -1020).Sized(1000, 210).Shape("Plate", Palette.Ink, 50).Filling(6);
        toast.TipContentTx = plate.Headline("Text", "", 46).Filling(40, 14, 40, 14).AsLabel();
        return root;
    }
}
