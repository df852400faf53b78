using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Events;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>
/// A modal dialog: the screen dimmed behind a rounded card with an icon, a title and a message; the
/// caller adds the buttons to <see cref="Buttons"/>. Hidden until its screen shows it.
/// </summary>
public sealed class DialogPanel
{
    public static readonly Vector2 CardSize = new(640f, 350f);
    public static readonly Vector2 ButtonSize = new(230f, 84f);
    private const float BadgeSize = 110f, BadgeRise = BadgeSize / 2f;

    private DialogPanel(GameObject root, GameObject card, GameObject buttons)
    {
        Root = root;
        Card = card;
        Buttons = buttons;
    }

    /// <summary>The object the screen shows and hides.</summary>
    public GameObject Root { get; }

    public GameObject Card { get; }

    /// <summary>A row along the bottom of the card.</summary>
    public GameObject Buttons { get; }

    public static DialogPanel Create(GameObject canvas, string name, string icon, Color accent, string title, string message, Vector2? size = null)
    {
        var cardSize = size ?? CardSize;
        var root = canvas.UiFill(name);
        root.AddBehaviour<TransparencyGroup>(g => g.Modal = true);
        root.WithImage(Theme.Shade);
        // The card and the badge that rises out of its top stand together in the middle of the screen, so that a tall
        // card's badge stays inside a 720-high screen.
        var card = root.UiChild(name + "Card", new Vector2(0.5f, 0.5f), cardSize, new Vector2(0f, BadgeRise / 2f));
        card.WithImage(Theme.Card, Sprite.Rounded(28f));
        var badge = card.UiChild(name + "Badge", new Vector2(0.5f, 0f), new Vector2(BadgeSize, BadgeSize), new Vector2(0f, -BadgeRise));
        badge.WithImage(accent, Sprite.Circle);
        badge.UiFill(name + "BadgeIcon", 24f).WithImage(Color.White, Sprite.Icon(icon));
        card.UiChild(name + "Title", new Vector2(0.5f, 0f), new Vector2(cardSize.X - 60f, 56f), new Vector2(0f, 66f))
            .WithLabel(title, Theme.HeadingSize, Theme.Ink, bold: true);
        card.UiChild(name + "Message", new Vector2(0.5f, 0f), new Vector2(cardSize.X - 80f, cardSize.Y - 250f), new Vector2(0f, 128f))
            .WithLabel(message, Theme.BodySize, Theme.Muted, TextAlignment.Top, wrap: true);
        var buttons = card.UiChild(name + "Buttons", new Vector2(0.5f, 1f), new Vector2(cardSize.X - 60f, ButtonSize.Y), new Vector2(0f, -34f));
        root.SetActive(false);
        return new DialogPanel(root, card, buttons);
    }

    /// <summary>A button in the row: at the left, the middle or the right of it (0, 0.5, 1).</summary>
    public GameObject AddButton(string name, string caption, string icon, Color color, float along, Behaviour target, string operation) =>
        MenuButton.Create(Buttons, name, caption, icon, color, new Vector2(along, 0.5f), ButtonSize, Vector2.Zero, target, operation);

    /// <summary>
    /// The button that closes the dialog, leaving things as they were: Escape (the device's Back key) presses it
    /// while the dialog is up, and the keyboard's focus starts on it, so that a stray Return never takes the
    /// choice that cannot be undone (unless the dialog's own rows come first: <paramref name="focusFirst"/> false).
    /// </summary>
    public GameObject AddCloseButton(string name, string caption, string icon, Color color, float along, Behaviour target, string operation,
        bool focusFirst = true)
    {
        var button = AddButton(name, caption, icon, color, along, target, operation);
        button.AddBehaviour<KeyPress>(k => k.Keys = [Key.Escape]);
        button.GetBehaviour<Button>()!.FocusFirst = focusFirst;
        return button;
    }
}
