using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs;

/// <summary>
/// Scene objects that carry one sound source each, found by name ("buttonclick", "GPSound" …), and the sounds
/// that have a place in the world: heard from where their object stands.
/// </summary>
public static class SoundObjects
{
    /// <summary>A sound heard from <paramref name="on"/>'s place: full within <paramref name="near"/> metres of the camera, silent past <paramref name="far"/>.</summary>
    public static SoundSource World(GameObject on, string clip, float volume, float near, float far, bool loop = false, string caption = "") =>
        on.AddBehaviour<SoundSource>(s =>
        {
            s.ClipName = clip;
            s.Volume = volume;
            s.Loop = loop;
            s.Spatial = true;
            s.MinDistance = near;
            s.MaxDistance = far;
            s.Caption = caption;
        });

    public static SoundSource Create(Scene scene, string name, string clip, bool loop = false, bool playOnEnable = false) =>
        scene.CreateObject(name).AddBehaviour<SoundSource>(s =>
        {
            s.ClipName = clip;
            s.Loop = loop;
            s.PlayOnEnable = playOnEnable;
        });
}
