/*
 * Adds rows to the developer panel that show the set in play, start a download of the database and
 * step through its sets.
 */
namespace PipThrow;

public sealed partial class QMTuner
{
    private string NowSetLabel => $"Now Set: {SetInPlay.name}, Lv: {SetInPlay.difficultyLevel}";

    public override void _RegisterBackdoor()
    {
        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMTuner ]");
        nowSetText = panel.AddButtonAndGetText(NowSetLabel, () => { });
        panel.AddButton("Get Sheet Value", GetSheetValue);
        panel.AddButton("Next Set", () => SwitchAndRelabel(isNext: true));
        panel.AddButton("Prev Set", () => SwitchAndRelabel(isNext: false));

        void SwitchAndRelabel(bool isNext)
        {
            // The switch comes first, because the label is built afresh from whichever set is then
            // in play.
            SwitchSet(isNext);
            nowSetText?.Text = NowSetLabel;
        }
    }
}
