using Terminus.Game.Stunts;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Validation;

namespace Terminus.Game.Sound;

/// <summary>The cannon's shot, heard from the barrel the moment the bus drives into it.</summary>
public sealed class CannonShot : Behaviour
{
    [SetInScene] public SoundSource? shot;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.CompareTag(StuntTags.Player)) shot!.Play();
    }
}
