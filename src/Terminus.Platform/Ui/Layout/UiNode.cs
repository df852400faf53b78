using Terminus.Platform.Objects;

namespace Terminus.Platform.Ui.Layout;

/// <summary>One shown object of a canvas after layout, in draw order.</summary>
internal struct UiNode
{
    public GameObject Object;
    public Canvas Canvas;
    public GameObject CanvasObject;
    public UiPlacement Placement;
    public float Opacity;
    public bool BlocksHits;
    public bool Interactable;

    /// <summary>The window area it may draw and be hit in, when a scroll view above it clips.</summary>
    public Rect? Clip;

    /// <summary>A modal canvas's root or a modal group: everything drawn before it is blocked.</summary>
    public bool IsModal;
}
