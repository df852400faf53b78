using System.Numerics;
using BenchmarkDotNet.Attributes;
using Terminus.Game;
using Terminus.Game.Scenes.Proving;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Events;

namespace Terminus.Bench;

/// <summary>The interface on the gallery (about a hundred widgets): laying out and collecting the draw list, and a frame with a finger held on a pedal and keys on the joystick.</summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    private GameRuntime _runtime = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime(GameScenes.CreateRegistry(), new MemorySettingsStore(), new GameLog());
        GameSession.InstallSubsystems(_runtime);
        _runtime.Start(GalleryScene.Name);
        _ui = UiSystem.Of(_runtime);
        _runtime.Devices.Pointer(new PointerEvent(0, PointerPhase.Down, new Vector2(1170, 590)));
        _runtime.Devices.PressKey(Key.W);
        for (var i = 0; i < 120; i++) _runtime.RunFrame(1f / 60f);
    }

    [Benchmark]
    public int CollectDrawList() => _ui.Draw.Collect(1280, 720).Count;

    [Benchmark]
    public void FrameWithHeldControls() => _runtime.RunFrame(1f / 60f);

    [Benchmark]
    public UiHit HitTest() => _ui.HitTest(new Vector2(640, 360));

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
