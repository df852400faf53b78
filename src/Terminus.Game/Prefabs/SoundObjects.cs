using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Ui;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Audio;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs;

/// <summary>Scene objects that carry one sound source each, found by name ("buttonclick", "GPSound" …).</summary>
public static class SoundObjects
{
    public static SoundSource Create(Scene scene, string name, string clip, bool loop = false, bool playOnEnable = false) =>
        scene.CreateObject(name).AddBehaviour<SoundSource>(s =>
        {
            s.ClipName = clip;
            s.Loop = loop;
            s.PlayOnEnable = playOnEnable;
        });
}
