using System.Numerics;
using Terminus.Game.Scenes.Levels;
using Terminus.Game.Vehicle;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Vehicles;
using Terminus.Tests.Platform.Audio;
using Terminus.Tests.Support;

namespace Terminus.Tests.Game.Traffic;

/// <summary>The traffic-police level headless, started, with a recording sound device and short cuts to its places.</summary>
internal sealed class Level3Run : IDisposable
{
    public Level3Run()
    {
        Game = new GameRun(scene: Level3Scene.Name);
        AudioSystem.Install(Game.Runtime, Sound);
        Game.Expect("frames 1\nclick OkButtonClicked\nframes 1");
    }

    public GameRun Game { get; }

    public RecordingAudioOutput Sound { get; } = new();

    public GameObject Find(string name) => Game.Runtime.ActiveScene.FindIncludingHidden(name)!;

    public VehicleController Bus => Game.Any<VehicleStandardInput>().target!;

    public GameObject Driver => Find("Player");

    public Vector3 FineZone => Find("FineZone").Transform.Position;

    public int DanceMusicPlays => Sound.Played.Count(c => c.Name == SoundClips.DanceMusic);

    public bool Complete => Find("LevelEnd").GetBehaviour<IHasText>()!.Text == "Level Complete . . .";

    /// <summary>Gets off the bus where it stands (the exit button).</summary>
    public void GetOff() => Game.Expect("click ExitCarClicked\nframes 1\nexpect shown Player");

    /// <summary>Puts the driver on foot at a point, and lets physics see him there.</summary>
    public void StandDriverAt(Vector3 at)
    {
        Driver.Transform.Position = at;
        Game.Expect("frames 3");
    }

    /// <summary>Sets the bus down on the road at a point, facing a direction.</summary>
    public void PlaceBus(Vector3 ground, Vector3 facing)
    {
        Bus.Transform.SetPositionAndRotation(ground + new Vector3(0f, 1.1f, 0f), Transform.LookRotation(facing, Vector3.UnitY));
        Game.Expect("frames 3");
    }

    public void Dispose() => Game.Dispose();
}
