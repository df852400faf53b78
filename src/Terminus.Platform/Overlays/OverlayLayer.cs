using Terminus.Platform.Hosting;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Platform.Overlays;

/// <summary>
/// Puts the ads, dialogs and toasts on screen as a canvas above every scene's own: made once, with
/// the first scene, and kept across loads. While a full-screen ad or a dialog is up it is modal, so
/// nothing of the game under it takes input.
/// </summary>
public static class OverlayLayer
{
    public const string ObjectName = "Overlays";
    public const int SortOrder = 30000;

    /// <summary>Attaches the overlays to a runtime (once).</summary>
    public static void Install(GameRuntime runtime)
    {
        if (runtime.Extensions.Get<OverlayBackKey>() != null) return;
        var back = new OverlayBackKey(runtime);
        runtime.Extensions.Set(back);
        runtime.Scenes.Loaded += scene => EnsureOn(scene);
        runtime.AddFrameService(back);
        if (runtime.Scenes.Active != null) EnsureOn(runtime.Scenes.Active);
    }

    private static void EnsureOn(Scene scene)
    {
        if (scene.FindIncludingHidden(ObjectName) != null) return;
        var root = scene.CreateObject(ObjectName);
        root.AddBehaviour<Canvas>(c => c.SortOrder = SortOrder);
        root.AddBehaviour<AdOverlayView>();
        root.AddBehaviour<DialogOverlayView>();
        root.AddBehaviour<ToastView>();
        scene.Runtime.Scenes.KeepAcrossLoads(root);
    }
}
