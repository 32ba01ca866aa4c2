namespace PipThrow;

/// <summary>The two lists of redeem records.</summary>
internal static class RecordsLayout
{
    public static SceneObject PartnerRecords()
    {
        var row = new RecordList();
        return Build(new PanelRecord(), row, out row.IconIm);
    }

    public static SceneObject CardRecords() => Build(new PanelPaypalRecord(), new PaypalRecordList(), out _);

    private static SceneObject Build(RecordPanel panel, RecordRow row, out Image icon)
    {
        var root = CashoutKit.Root(panel);
        var view = panel.Body("Your requests", 1000, 1560);
        panel.CornerClose();
        var well = view.Picture("Scroll View", "ui/panel-inset").Filling(left: 50, top: 140, right: 50, bottom: 70);
        panel.contentRtf = well.ScrollingColumn();

        panel.emptyHint = well.Child("Empty");
        panel.emptyHint.Icon("list", 200, Palette.Slate.WithAlpha(0.45f)).At(0, 90);
        panel.emptyHint.Heading("Text", "No requests yet", 54, Palette.Slate).At(0, -80).Sized(800, 90);

        var line = panel.RecordListTemplate = well.Picture("Record", "ui/card").Sized(860, 180).With(row).Hidden();
        icon = line.Picture("Icon", "cashout/notes").At(-340, 6).Sized(124).AsImage();
        row.CountTx = line.Heading("Count", "", 58).At(-100, 38).Sized(300, 76).OneLine(Align.Start);
        row.DateTx = line.Paragraph("Date", "", 38, Palette.Slate).At(20, -34).Sized(540, 56).OneLine(Align.Start);
        row.DateTx.ReadsTags = false;
        row.StatusTx = line.Heading("Status", "", 46).At(235, 38).Sized(320, 70).OneLine(Align.End);
        return root;
    }
}
