namespace Terminus.Platform.Scenes;

/// <summary>A scene being loaded while the current one keeps running; it replaces it on a later frame.</summary>
public sealed class BackgroundLoad
{
    internal BackgroundLoad(SceneDefinition target, long readyAtFrame)
    {
        Target = target;
        ReadyAtFrame = readyAtFrame;
    }

    public SceneDefinition Target { get; }

    internal long ReadyAtFrame { get; }

    public bool IsDone { get; internal set; }

    public bool IsCancelled { get; internal set; }
}
