using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Layout;

/// <summary>
/// Lays out every shown canvas for a window size into a flat list in draw order (canvases by sort
/// order, then parent before children and siblings in order), and answers hit tests on it.
/// Reuses its list, so a steady screen lays out without allocating.
/// </summary>
internal sealed class UiLayout
{
    private readonly List<UiNode> _nodes = new(256);

    public List<UiNode> Nodes => _nodes;

    public void Build(CanvasSet canvases, int screenWidth, int screenHeight)
    {
        _nodes.Clear();
        canvases.SortForDrawing();
        var list = canvases.Ordered;
        for (var i = 0; i < list.Count; i++)
        {
            var canvas = list[i];
            if (!canvas.IsActiveAndEnabled || IsNested(canvas)) continue;
            var root = UiGeometry.Root(canvas, screenWidth, screenHeight);
            Add(canvas.GameObject, canvas, canvas.GameObject, root, 1f, true, true, canvas.Modal, null);
        }
    }

    private static bool IsNested(Canvas canvas)
    {
        for (var o = canvas.GameObject.Parent; o != null; o = o.Parent)
            if (o.GetBehaviour<Canvas>() != null) return true;
        return false;
    }

    private void Add(GameObject obj, Canvas canvas, GameObject canvasObject, in UiPlacement placement,
        float opacity, bool blocks, bool interactable, bool modal, Rect? clip)
    {
        var group = obj.GetBehaviour<TransparencyGroup>();
        if (group != null && group.Enabled)
        {
            opacity *= group.Alpha;
            blocks &= group.BlocksHits;
            interactable &= group.Interactable;
            modal |= group.Modal;
        }
        _nodes.Add(new UiNode
        {
            Object = obj,
            Canvas = canvas,
            CanvasObject = canvasObject,
            Placement = placement,
            Opacity = opacity,
            BlocksHits = blocks,
            Interactable = interactable,
            IsModal = modal,
            Clip = clip,
        });
        var clips = obj.GetBehaviour<IClipsContent>();
        if (clips != null && clips.Enabled)
        {
            var bounds = placement.ScreenBounds;
            clip = clip is { } outer ? outer.Intersect(bounds) : bounds;
        }
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.IsDestroyed || !child.ActiveInHierarchy) continue;
            var childPlacement = UiGeometry.Child(placement, child);
            Add(child, canvas, canvasObject, childPlacement, opacity, blocks, interactable, false, clip);
        }
    }

    /// <summary>The topmost widget under a window point, the object that handles it, or the modal layer that blocks it.</summary>
    public UiHit HitTest(Vector2 windowPoint)
    {
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (node.BlocksHits && (node.Clip is not { } clip || clip.Contains(windowPoint)) && IsHittable(node.Object) &&
                node.Placement.Contains(windowPoint / node.Placement.CanvasScale))
                return new UiHit(node.Object, HandlerFor(node.Object, node.CanvasObject), null, node.Placement.CanvasScale);
            if (node.IsModal) return new UiHit(null, null, node.Object, node.Placement.CanvasScale);
        }
        return UiHit.Nothing;
    }

    /// <summary>Index of the node of an object, or −1 when it is not shown in any canvas.</summary>
    public int IndexOf(GameObject obj)
    {
        for (var i = 0; i < _nodes.Count; i++)
            if (_nodes[i].Object == obj) return i;
        return -1;
    }

    private static bool IsHittable(GameObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The nearest object from <paramref name="obj"/> up to its canvas with a behaviour that takes pointers.</summary>
    public static GameObject? HandlerFor(GameObject obj, GameObject canvasObject)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (TakesPointers(o)) return o;
            if (o == canvasObject) break;
        }
        return null;
    }

    public static bool TakesPointers(GameObject obj)
    {
        var behaviours = obj.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is IPointerTarget && behaviours[i].IsActiveAndEnabled) return true;
        return false;
    }
}
