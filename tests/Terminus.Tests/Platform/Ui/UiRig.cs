using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Scripting;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;
using Terminus.Platform.Ui;

using Terminus.Tests.Support;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Tests.Platform.Ui;

/// <summary>A fresh runtime with one scene built by the test, a headless window of a chosen size, and helpers to poke it.</summary>
public sealed class UiRig : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private UiRig(GameRuntime runtime, HeadlessHost host)
    {
        Runtime = runtime;
        Host = host;
    }

    public GameRuntime Runtime { get; }

    public HeadlessHost Host { get; }

    public UiSystem Ui => UiSystem.Of(Runtime);

    public Scene Scene => Runtime.ActiveScene;

    /// <summary>Builds the scene (named "Test") and runs no frame yet.</summary>
    public static UiRig Start(Action<Scene> build, int width = 1280, int height = 720)
    {
        var log = new GameLog();
        var host = new HeadlessHost(log, width, height);
        var registry = new SceneRegistry().Add("Test", build);
        var runtime = PlatformRig.Install(new GameRuntime(registry, new MemorySettingsStore(), log, host));
        runtime.Start();
        return new UiRig(runtime, host);
    }

    /// <summary>Runs a play script against this rig's scene (already started).</summary>
    public ScriptResult Script(string text)
    {
        var script = PlayScript.Parse(text, ScriptRunner.ScriptCommands(Runtime));
        return ScriptRunner.Run(Runtime, script, FrameTime, () => { });
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Runtime.RunFrame(FrameTime);
    }

    public void Pointer(int id, PointerPhase phase, float x, float y) => Runtime.Devices.Pointer(new PointerEvent(id, phase, new Vector2(x, y)));

    /// <summary>A mouse press and release at one window point, delivered in one frame.</summary>
    public void Tap(float x, float y, int id = 0)
    {
        Pointer(id, PointerPhase.Down, x, y);
        Pointer(id, PointerPhase.Up, x, y);
        Frames();
    }

    public void Dispose() => Runtime.Dispose();

    // Scene-building helpers for the tests' small screens.

    public static GameObject Canvas(Scene scene, string name = "Canvas", int sortOrder = 0, bool modal = false)
    {
        var o = scene.CreateObject(name);
        o.AddBehaviour<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.Modal = modal;
        });
        return o;
    }

    /// <summary>A solid image at a fixed place: anchored and pivoted at its top-left, at (x, y) reference pixels.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float w, float h)
    {
        var o = parent.Scene.CreateObject(name, parent.Transform);
        o.AddBehaviour<UiRect>().Place(Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        o.AddBehaviour<Image>(i => i.Color = Color.Gray);
        return o;
    }

    public static Button ButtonBox(GameObject parent, string name, float x, float y, float w, float h, Recorder target, string operation)
    {
        var button = Box(parent, name, x, y, w, h).AddBehaviour<Button>();
        button.Bind(target, operation);
        return button;
    }
}
