using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace PipThrow.Desktop;

/// <summary>Turns the signals that ask a program to end into a closing of its window, so that the game saves first.</summary>
internal sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private bool hasAsked;

    public ExitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, AskToQuit));
    }

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private unsafe void AskToQuit(PosixSignalContext context)
    {
        // A second Ctrl+C is the way out of a game that hangs.
        context.Cancel = !hasAsked || context.Signal != PosixSignal.SIGINT;
        hasAsked = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
