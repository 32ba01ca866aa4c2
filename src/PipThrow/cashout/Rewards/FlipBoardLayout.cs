namespace PipThrow;

/// <summary>The flip-card board.</summary>
internal static class FlipBoardLayout
{
    private const int CardsAcross = 3;
    private const float TrackWidth = 720;

    private static readonly Vector2 CardPitch = new(296, 366);

    public static SceneObject Build()
    {
        var root = CashoutKit.Root(new PanelFanPaiReward(), out var board);
        var view = board.Body("Lucky cards", 1030, 1680, y: -220);
        board.closeBtn = board.CornerClose();
        view.Paragraph("Hint", "Pick a card and watch a video to keep it", 42, Palette.Slate).At(0, 670).Sized(920, 70);

        var table = view.Picture("Table", "ui/panel-inset").At(0, 36).Sized(940, 1160);
        board.fanpaiList = [.. Enumerable.Range(0, CardsAcross * CardsAcross).Select(index => Card(table, index))];

        BigRewardTrack(view, board).At(-80, -710);
        view.Heading("Goal", "Turn five cards for a big reward", 42).At(-96, -625).Sized(TrackWidth, 60);
        root.Balances();
        return root;
    }

    private static Fanpai Card(SceneObject table, int index)
    {
        var place = new Vector2((index % CardsAcross) - 1, 1 - (index / CardsAcross)) * CardPitch;
        var card = table.Picture("Card", "cashout/card-face").At(place.X, place.Y);
        card.Picture("AwardIcon", "FanpaiImages/FanpaiReward1").At(0, 50).AsImage().Enabled = false;
        card.Heading("AwardTxt", "", 58).At(0, -102).Sized(220, 80).OneLine();

        // Mirrored, so that it reads the right way round on a card that has been turned over.
        var back = card.Picture("BackBtn", "cashout/card-back").With(new Button { PressedScale = 1 }).Hidden();
        back.Yaw = 180;
        back.Icon("video", 96).At(0, 6);
        return card.Add(new Fanpai());
    }

    private static SceneObject BigRewardTrack(SceneObject view, PanelFanPaiReward board)
    {
        const int Steps = PanelFanPaiReward.CardsBeforeBigReward + 1;
        var track = view.Bar("Progress", TrackWidth, 60, out board.slider);
        board.slider.Maximum = Steps;
        for (var step = 1; step < Steps; step++)
        {
            track.Shape("Notch", Palette.Ink).Anchored((float)step / Steps, 0.5f).Sized(6, 56);
        }

        track.Picture("Prize", "cashout/diamond-chest").Anchored(1, 0.5f).At(84, 40).Sized(210, 180);
        return track;
    }
}
