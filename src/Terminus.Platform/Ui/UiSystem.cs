using System.Numerics;
using Terminus.Platform.Hosting;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui;

/// <summary>
/// The user interface of one runtime: its canvases, the event system that feeds them pointers and
/// keys, the immediate-mode GUI and the draw list for the host. Made on first use, which also makes
/// its event system the runtime's input system.
/// </summary>
public sealed class UiSystem
{
    private readonly UiLayout _queryLayout = new();

    private UiSystem(GameRuntime runtime)
    {
        Runtime = runtime;
        Gui = new ImmediateGui();
        Events = new UiEventSystem(this);
        Draw = new UiDrawList(this);
    }

    public GameRuntime Runtime { get; }

    public UiEventSystem Events { get; }

    public ImmediateGui Gui { get; }

    /// <summary>What the host draws: <c>Draw.Collect(width, height)</c> once a frame.</summary>
    public UiDrawList Draw { get; }

    internal CanvasSet Canvases { get; } = new();

    /// <summary>A factor on every canvas's fit to the window, below 1 for a smaller interface (see <see cref="Canvas.Scale"/>).</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Colours drawn in place of others (a colour-blind palette); none by default.</summary>
    public ColourSwaps Swaps { get; } = new();

    /// <summary>The key controls of shown objects, in the order they were shown.</summary>
    internal List<KeyControl> KeyControls { get; } = new();

    /// <summary>The runtime's interface, as installed.</summary>
    public static UiSystem Of(GameRuntime runtime) => runtime.Extensions.Get<UiSystem>() ?? throw Subsystems.Missing("interface");

    /// <summary>Attaches the interface to a runtime (once): its event system runs as the frame's input.</summary>
    public static UiSystem Install(GameRuntime runtime)
    {
        var system = runtime.Extensions.Get<UiSystem>();
        if (system != null) return system;
        system = new UiSystem(runtime);
        runtime.Extensions.Set(system);
        runtime.Input ??= system.Events;
        return system;
    }

    /// <summary>What a point of the window (window pixels) hits now: immediate-mode buttons first, then canvases top down.</summary>
    public UiHit HitTest(Vector2 windowPoint)
    {
        var gui = Runtime.IsInputBlockedByOverlay ? -1 : Gui.HitTestCurrent(windowPoint);
        if (gui >= 0) return new UiHit(null, null, null, 1f, gui);
        _queryLayout.Build(Canvases, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        return _queryLayout.HitTest(windowPoint);
    }

    /// <summary>Like <see cref="HitTest"/>, on the layout <see cref="LayoutNow"/> last made: several questions about one moment lay out once.</summary>
    internal UiHit HitTestLaidOut(Vector2 windowPoint)
    {
        var gui = Runtime.IsInputBlockedByOverlay ? -1 : Gui.HitTestCurrent(windowPoint);
        return gui >= 0 ? new UiHit(null, null, null, 1f, gui) : _queryLayout.HitTest(windowPoint);
    }

    /// <summary>The layout as it is now, for queries of tools and scripts (not per frame).</summary>
    internal UiLayout LayoutNow()
    {
        _queryLayout.Build(Canvases, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        return _queryLayout;
    }
}
