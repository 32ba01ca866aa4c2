namespace PipThrow;

/// <summary>What a cash card shows under review or in payment: the time left, and what videos do about it.</summary>
public sealed class CardStage : Component
{
    public Countdown TimeTx = null!;
    public Label MoneyTips = null!;
    public Slider VideoSlider = null!;
    public Label SliderTx = null!;

    /// <summary>Takes the place of the demand for videos once it is met.</summary>
    public Label DecTx = null!;

    public void Show(DateTime deadline, int days, float watched, int needed, string reduction)
    {
        TimeTx.RunTo(deadline);
        MoneyTips.Text = $"You must watch <color=red>{needed}</color> videos to <color=red>{days}</color> days to get Reward";
        SliderTx.Text = $"{Amount.Text(watched)}/{needed}";
        (VideoSlider.Maximum, VideoSlider.Value) = (needed, watched);
        DecTx.Text = reduction;
        DecTx.Object.Active = watched >= needed;
        MoneyTips.Object.Active = VideoSlider.Object.Active = watched < needed;
    }
}
