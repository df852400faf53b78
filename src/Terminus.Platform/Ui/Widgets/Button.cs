using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Platform.Ui.Widgets;

/// <summary>
/// A pressable widget: a press and release on it clicks it, which calls every bound operation in
/// order. Its graphic (the one on its object unless told otherwise) takes the normal, pressed or
/// disabled look: a tint multiplied with the graphic's colour, and optionally another sprite.
/// </summary>
public sealed class Button : Behaviour, IPointerTarget
{
    private int _held;
    private Listeners<Action> _clicked = new();

    /// <summary>The operations a click calls, in order.</summary>
    public List<OperationBinding> OnClick { get; private set; } = new();

    /// <summary>Raised after the bound operations on every click.</summary>
    public event Action? Clicked
    {
        add => _clicked.Handlers += value;
        remove => _clicked.Handlers -= value;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The button the keys' focus starts on when its screen opens (the main choice), before the others.</summary>
    public bool FocusFirst { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(200, 200, 200);

    public Color DisabledColor { get; set; } = new(170, 170, 170, 140);

    /// <summary>Shown instead of the image's sprite while pressed; none keeps the sprite.</summary>
    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>The graphic that changes look; the first graphic on the button's object when none is set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Held down by at least one pointer (or key).</summary>
    public bool IsPressed => _held > 0;

    /// <summary>Usable: its own flag and every transparency group above it allow it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!Interactable) return false;
            for (var o = GameObject; o != null; o = o.Parent)
            {
                var group = o.GetBehaviour<TransparencyGroup>();
                if (group != null && group.Enabled && !group.Interactable) return false;
            }
            return true;
        }
    }

    /// <summary>Adds a binding to the click: the operation of <paramref name="target"/> called by that name.</summary>
    public Button Bind(Behaviour target, string operation, OperationArg argument = default)
    {
        OnClick.Add(new OperationBinding(target, operation, argument));
        return this;
    }

    public Button Bind(Behaviour target, string operation, int argument) => Bind(target, operation, OperationArg.Of(argument));

    public Button Bind(Behaviour target, string operation, float argument) => Bind(target, operation, OperationArg.Of(argument));

    public Button Bind(Behaviour target, string operation, string argument) => Bind(target, operation, OperationArg.Of(argument));

    /// <summary>The graphic whose look follows this button.</summary>
    public Graphic? Target => TargetGraphic ?? GameObject.GetBehaviour<Graphic>();

    /// <summary>The tint for the button's present state.</summary>
    public Color CurrentTint => !IsInteractable ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    /// <summary>The sprite for the present state, or none to keep the image's own.</summary>
    public Sprite? CurrentSprite => !IsInteractable ? DisabledSprite : IsPressed ? PressedSprite : null;

    /// <summary>Clicks it as a press and release would, if it can be used.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable) return;
        for (var i = 0; i < OnClick.Count; i++) OnClick[i].Invoke();
        _clicked.Handlers?.Invoke();
    }

    protected override void OnDisabled() => _held = 0;

    bool IPointerTarget.TakesDrags => false;

    void IPointerTarget.PointerDown(in PointerEventData e) => _held++;

    void IPointerTarget.PointerDrag(in PointerEventData e) { }

    void IPointerTarget.PointerUp(in PointerEventData e) => _held = Math.Max(0, _held - 1);

    void IPointerTarget.PointerClick(in PointerEventData e) => Click();
}
