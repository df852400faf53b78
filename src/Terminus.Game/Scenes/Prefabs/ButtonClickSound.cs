using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Scenes.Prefabs;

/// <summary>The scene object "buttonclick" whose sound every menu and panel button plays.</summary>
public static class ButtonClickSound
{
    public static void Create(Scene scene) =>
        scene.CreateObject(ClickSound.ObjectName).AddBehaviour<SoundSource>(s => s.ClipName = SoundClips.Click);
}
