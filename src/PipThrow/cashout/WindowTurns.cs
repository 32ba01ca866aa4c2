namespace PipThrow;

/// <summary>Holds back the reward layer's windows that must not open over another, each until those open have closed.</summary>
public sealed class WindowTurns : Component, IFrameListener
{
    private readonly Queue<string> waiting = new();

    public bool IsAnyWaiting => waiting.Count > 0;

    public void Enqueue(string template)
    {
        waiting.Enqueue(template);
        OnFrame();
    }

    public void OnFrame()
    {
        if (waiting.Count > 0 && !MoneyUi.IsWindowShown)
        {
            MoneyUi.Make(waiting.Dequeue());
        }
    }
}
