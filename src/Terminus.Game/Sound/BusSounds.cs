using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Scenes;
using Terminus.Platform.Validation;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Sound;

/// <summary>
/// A bus's voice: its own engine's loop follows the revs of its own gearbox and the load, the tyres squeal in a slide, the air brake
/// and the air release mark braking and stopping, the horn sounds while its key (H unless rebound) is held, and knocks sound by
/// how hard they were. The door sounds when a stop opens it. Silent while the game is paused.
/// </summary>
public sealed class BusSounds : Behaviour
{
    /// <summary>The shortest gap between two knock sounds, so that a scrape does not rattle.</summary>
    public const float ImpactGap = 0.2f;

    [SetInScene] public SoundSource? Engine;
    [SetInScene] public SoundSource? Tyres;
    [SetInScene] public SoundSource? Horn;
    [SetInScene] public SoundSource? AirBrake;
    [SetInScene] public SoundSource? AirRelease;
    [SetInScene] public SoundSource? Door;
    [SetInScene] public SoundSource? Bump;
    [SetInScene] public SoundSource? Crash;

    /// <summary>The bus's own engine: its clip, revs and gears.</summary>
    [SetInScene] public EngineVoice? Voice;

    private readonly BusSoundCues _cues = new();
    private VehicleController? _vehicle;
    private VehicleNitro? _nitro;
    private EngineRevs? _revs;
    private float _sinceImpact = ImpactGap;
    private Key[] _hornKeys = [];

    /// <summary>The last state the sounds were chosen for (for scripts and tests to read).</summary>
    public BusSoundState State { get; private set; }

    public BusSoundLevels Levels { get; private set; }

    protected override void OnEnabled()
    {
        _vehicle = GetBehaviour<VehicleController>();
        _nitro = GetBehaviour<VehicleNitro>();
        if (_vehicle != null && Voice != null && _revs?.Voice != Voice) _revs = new EngineRevs(Voice, _vehicle.settings.TopSpeed);
        _hornKeys = KeyBindings.Of(Runtime).Keys(GameAction.Horn);
        _cues.Reset();
    }

    // The builder adds the controller and the nitro after this behaviour.
    protected override void OnFirstFrame() => OnEnabled();

    protected override void OnFrame()
    {
        if (_vehicle == null || _revs == null || Engine == null || Tyres == null) return;
        _sinceImpact += Time.DeltaTime;
        var paused = Time.TimeScale == 0f;
        State = Observe(_vehicle);
        Levels = BusSoundMix.Choose(State, _revs);
        Engine.Volume = paused ? 0f : Levels.EngineVolume;
        Engine.Pitch = Levels.EnginePitch;
        var squeal = paused ? 0f : Levels.SquealVolume;
        Tyres.Volume = squeal;
        if (squeal > 0.01f && !Tyres.IsPlaying) Tyres.Play();
        else if (squeal <= 0.01f && Tyres.IsPlaying) Tyres.Stop();
        if (!paused)
        {
            var (airBrake, airRelease) = _cues.Next(State);
            if (airBrake) AirBrake?.Play();
            if (airRelease) AirRelease?.Play();
        }
        var honking = !paused && Runtime.Devices.GetAnyKey(_hornKeys);
        if (honking && Horn is { IsPlaying: false }) Horn.Play();
        else if (!honking && Horn is { IsPlaying: true }) Horn.Stop();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_sinceImpact < ImpactGap || collision.ThisCollider.IsTrigger || collision.Collider.IsTrigger) return;
        if (ImpactSound.For(collision.RelativeVelocity.Length()) is not { } knock) return;
        var source = knock.Clip == SoundClips.Crash ? Crash : Bump;
        if (source == null) return;
        source.Volume = knock.Volume;
        source.Play();
        _sinceImpact = 0f;
    }

    /// <summary>The shown bus's door opening (a stop opens it for its passenger).</summary>
    public static void PlayDoor(Scene scene) => scene.FindShownOfType<BusSounds>()?.Door?.Play();

    private BusSoundState Observe(VehicleController vehicle)
    {
        var side = vehicle.Body == null ? 0f : Vector3.Dot(vehicle.Body.Velocity, Transform.Right);
        return new BusSoundState(
            vehicle.ForwardSpeed,
            vehicle.throttleInput,
            vehicle.brakeInput,
            vehicle.handbrakeInput,
            _nitro is { IsBoosting: true },
            side,
            vehicle.GroundedWheels > 0);
    }
}
