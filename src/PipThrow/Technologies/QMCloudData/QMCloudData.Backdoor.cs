/*
 * Adds buttons to the developer panel that run the cloud data operations by hand and write each
 * result to the log. Storing asks for the key, then, after a pause, for the value, and only then
 * calls PutUserData. The typed texts stay in testKey and testValue, which the next keyboard opens
 * with.
 */
using PipThrow;

namespace NQMCloudData;

public sealed partial class QMCloudData
{
    /// <summary>Lets one keyboard slide away before the next comes up.</summary>
    private const float KeyboardGapSeconds = 0.5f;

    private string testKey = "key";
    private string testValue = "value";

    public override void _RegisterBackdoor()
    {
        // Decided at registration: switches turned on later add no buttons until this method is
        // called again.
        if (!IsSwitchedOn)
        {
            return;
        }

        var panel = TechMgr.Backdoor;
        panel.AddTitle("[ QMCloudData ]");
        panel.AddLogSwitch(this, "QMCloudData Log Enabled = ");
        panel.AddButton("Put Data to Server", () => AskForKey(() => Object.Delay(KeyboardGapSeconds, AskForValueAndPut)));
        panel.AddButton("Get Data from Server", () => AskForKey(() => GetUserData(testKey, PrintValue)));
        panel.AddButton("Get Data from Server (not find)", () => GetUserData("9547", PrintValue));
        panel.AddButton("Put Multiple Data from Server", PutTestPairs);
        // The test pairs cover only key and key2, so storing them gives key3 and key4 nothing to
        // return.
        panel.AddButton("Get Multiple Data from Server", () => GetMultipleUserData(["key4", "key2", "key3", "key"], PrintPairs));
    }

    private static void Print(string text) => Log.Info(Tag + text);

    private static void PrintValue(string error, string data) =>
        Print(error == CloudError.None ? "Get Data From Server : " + data : "Get Data From Server error : " + error);

    private static void PrintPairs(string error, Dictionary<string, string>? data)
    {
        if (error != CloudError.None)
        {
            Print("Get Multiple Data From Server error : " + error);
            return;
        }

        Print("Get Multiple Data From Server Complete");
        // Without an error the data from GetMultipleUserData is not null, so this catches a valid
        // reply that held no pairs.
        if (data is not { Count: > 0 })
        {
            Log.Info("data null");
            return;
        }

        foreach (var (key, value) in data)
        {
            Print($"G.M.D. key: {key} data: {value}");
        }
    }

    private void AskForKey(Action then) => TechMgr.NativeHelper.OpenKeyboard(testKey, key =>
    {
        // Set before the next step runs, because that step reads the field and is not handed the
        // typed text.
        testKey = key;
        then();
    });

    private void AskForValueAndPut() => TechMgr.NativeHelper.OpenKeyboard(testValue, value =>
    {
        testValue = value;
        PutUserData(testKey, testValue, error =>
            Print(error == CloudError.None ? "Put Data to Server Complete" : "Put Data to Server error : " + error));
    });

    private void PutTestPairs() => PutMultipleUserData(new() { ["key2"] = "319", ["key"] = "Hello Remy !!" }, error =>
        Print(error == CloudError.None ? "Put Multiple Data to Server Complete" : "Put Multiple Data to Server error: " + error));
}
