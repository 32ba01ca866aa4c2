namespace PipThrow;

/// <summary>The windows that lead to a redeem request: the confirmation, the two forms and the two receipts.</summary>
internal static class RequestLayout
{
    private const float Width = 1000;

    public static SceneObject PartnerForm()
    {
        var root = CashoutKit.Root(new PanelWriteEmail(), out var form);
        var head = Form(form);
        form.titleIm = PartnerHead(head, out form.gameIconIm, out form.titleTxt);
        head.CoinChip(out form.biIconIm, out form.gameCoinCunntTxt).At(50, -60).Scaled(1.3f);
        form.gameIconAgainIm = head.Picture("Gift", PartnerGame.All[0].Gift).At(335, -50).Scaled(0.8f).AsImage();
        form.titleIms = PartnerGame.Pictures(game => game.Title);
        form.gameIconIms = PartnerGame.Pictures(game => game.Icon);
        form.gameIconAgainIms = PartnerGame.Pictures(game => game.Gift);
        form.biIconIms = PartnerGame.Pictures(game => game.Coin);
        return root;
    }

    public static SceneObject CardForm()
    {
        var root = CashoutKit.Root(new PanelPaypalWriteEmail(), out var form);
        CashCardsLayout.Card(Form(form), out form.paypalCunntTxt).Scaled(1.5f);
        return root;
    }

    public static SceneObject PartnerReceipt()
    {
        var root = CashoutKit.Root(new PanelRedeemEmail(), out var receipt);
        var head = Receipt(receipt, out var message);
        message.Text = "Your request is being processed";
        receipt.sucessEmailTitleIm = PartnerHead(head, out receipt.sucessEmailgameIconIm, out receipt.titleTxt);
        head.CoinChip(out receipt.coinIm, out receipt.gemCountlevelOne).At(50, -60).Scaled(1.3f);
        receipt.sucessEmailTitleIms = PartnerGame.Pictures(game => game.Title);
        receipt.sucessEmailgameIconIms = PartnerGame.Pictures(game => game.Icon);
        receipt.coinIms = PartnerGame.Pictures(game => game.Coin);
        return root;
    }

    public static SceneObject CardReceipt()
    {
        var root = CashoutKit.Root(new PanelPaypalRedeemEmail(), out var receipt);
        CashCardsLayout.Card(Receipt(receipt, out receipt.topTxt), out receipt.paypalCountTxt).Scaled(1.5f);
        return root;
    }

    public static SceneObject CardConfirmation()
    {
        var root = CashoutKit.Root(new PanelRedeemConfirm(), out var panel);
        var view = Headed(panel, "Redeem", 1340, out var head);
        CashCardsLayout.Card(head, out panel.paypalCountTx).At(-170, 0).Scaled(1.5f);
        head.Heading("Costs", "Price", 46, Palette.Slate).At(275, 70).Sized(260, 70);
        head.Chip("Price", CashoutKit.DiamondSprite, out panel.GemCountTx).At(290, -20).Scaled(1.1f);

        var well = view.Picture("Conditions", "ui/panel-inset").At(0, -80).Sized(900, 460);
        panel.moneyTipsTx = well.Heading("Diamond Tips", "", 42).At(0, 150).Sized(840, 70).OneLine();
        well.CountingBar("Diamonds", 800, out panel.redeemConfirmSlider, out panel.redeemConfirmsliderTx).At(0, 66);
        panel.videoTipsTx = well.Heading("Video Tips", "No videos are needed to begin", 42).At(0, -58).Sized(840, 70).OneLine();
        well.CountingBar("Videos", 800, out panel.videoSlider, out panel.videoSliderTx).At(0, -142);
        (panel.videoSlider.Value, panel.videoSliderTx.Text) = (1, "Ready");

        view.TextButton("Redeem", "Redeem", Tone.Green, panel.ButtonRedeemClick).At(0, -480).Sized(560, 170);
        return root;
    }

    /// <summary>A window with room under its ribbon, 900 by 320, for a picture of what is asked for.</summary>
    private static SceneObject Headed(CashoutWindow window, string title, float height, out SceneObject head)
    {
        var view = window.Body(title, Width, height);
        window.CornerClose();
        head = view.Child("Head").Anchored(0.5f, 1).At(0, -310).Sized(900, 320);
        return view;
    }

    private static Image PartnerHead(SceneObject head, out Image icon, out Label name)
    {
        var game = PartnerGame.All[0];
        var picture = head.Picture("Title", game.Title).AsImage();
        icon = head.Picture("Game", game.Icon).At(-300, 0).Scaled(1.15f).AsImage();
        name = head.Headline("Name", game.Name, 72).At(135, 75).Sized(560, 100).OneLine(Align.Start);
        return picture;
    }

    private static SceneObject Form(EmailForm form)
    {
        var view = Headed(form, "Your e-mail", 1380, out var head);
        form.AddressIF = view.Field("Address", "E-mail address");
        form.AddressIF.Object.At(0, 105).Sized(900, 130);
        form.AddressAgainIF = view.Field("Address Again", "The same address again");
        form.AddressAgainIF.Object.At(0, -55).Sized(900, 130);
        view.TextButton("Submit", "Submit", Tone.Green, form.ButtonEmailRedeem).At(0, -280).Sized(560, 170);
        view.Notice();
        return head;
    }

    private static SceneObject Receipt(Receipt receipt, out Label message)
    {
        var view = Headed(receipt, "Submitted!", 1380, out var head);
        message = view.Heading("Message", "", 50).At(0, 130).Sized(880, 80).OneLine();
        var clock = view.Picture("Clock", "ui/panel-inset").At(0, -30).Sized(660, 170);
        clock.Icon("clock", 92, Palette.Slate).At(-235, -2);
        clock.Heading("Time", "", 88).At(80, 0).Sized(480, 130).With(new Countdown(), out receipt.TimeTxt).OneLine(Align.Start);
        view.TextButton("Done", "OK", Tone.Green, receipt.ButtonClose).At(0, -280).Sized(560, 170);
        view.Notice();
        return head;
    }
}
