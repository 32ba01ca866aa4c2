namespace PipThrow.Engine;

/// <summary>A component with work in every frame in which it is shown and enabled.</summary>
public interface IFrameListener
{
    void OnFrame();
}

/// <summary>A component that hears when the app is paused and resumed.</summary>
public interface IPauseListener
{
    void OnAppPause(bool isPaused);
}

/// <summary>A component that takes the native layer's messages to its object.</summary>
public interface IMessageReceiver
{
    void OnMessage(string message, string text);
}
