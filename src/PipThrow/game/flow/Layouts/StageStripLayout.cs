namespace PipThrow;

/// <summary>Nine slots for stage numbers, each with a rosette that marks a special stage.</summary>
internal static class StageStripLayout
{
    /// <summary>The outermost two lie beyond the edges of the screen.</summary>
    private static readonly float[] SlotX = [-640, -490, -355, -220, 0, 220, 355, 490, 640];

    public static void Build(SceneObject canvas, GameView view)
    {
        view.stageNumScrollPanel = canvas.Child("Stage Strip").At(0, HudLayout.StageNumberY).Hidden();
        foreach (var (index, x) in SlotX.Index())
        {
            var slot = view.stageNumScrollPanel.Picture($"Slot {index}", "special/marker").Sized(224).At(x, 0).Hidden();
            var number = new Label("", 140) { Wraps = false, Outline = (Color.Clear, 8) };
            slot.Child("Number").Sized(310, 200).With(number);
            view.stageNumObjList.Add(slot);
            view.stageNumTextList.Add(number);
            view.haloedTexts.Add(number);
        }
    }

    public static void ClearRoom(GameView view, StoreView store) =>
        view.stageNumScrollPanel.Parent!.Add(new StripClearance([store.coinBase.Parent!, view.menuGroup.self]));
}
