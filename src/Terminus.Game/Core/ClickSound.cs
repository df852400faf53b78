using Terminus.Platform.Audio;
using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>The menus' click: the sound source of the scene object "buttonclick", found by name when pressed.</summary>
public static class ClickSound
{
    public const string ObjectName = "buttonclick";

    public static void Play(Behaviour from) =>
        from.GameObject.Scene.Find(ObjectName, from)?.GetBehaviour<SoundSource>()?.Play();
}
