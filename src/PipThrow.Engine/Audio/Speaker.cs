namespace PipThrow.Engine;

/// <summary>A source of sound: one voice of the world's mixer, silenced when its object is hidden.</summary>
public sealed class Speaker : Component
{
    private Voice? voice;

    public Voice Voice => voice ??= World.Current.Host.Mixer.CreateVoice();

    internal override void OnCopied() => voice = null;

    protected override void OnHide() => voice?.Stop();

    protected override void OnDestroy() => voice?.Release();
}
