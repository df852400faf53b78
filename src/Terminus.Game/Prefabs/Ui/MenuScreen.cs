/*
 * Builds the common frame of a menu screen and the large picture cards that can stand on it.
 * Create adds the click sound to the scene, makes the canvas, and returns that canvas, so a caller
 * can pass it to Card as the parent. Card stacks a dark edge, a coloured face with its contents
 * and a button on one object. Nothing is kept between calls.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Audio;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>A menu screen's frame: the click sound, the canvas with the sky backdrop, and a heading with a subtitle.</summary>
public static class MenuScreen
{
    public static GameObject Create(Scene scene, string heading, string subtitle, bool backdrop = true)
    {
        SoundObjects.Create(scene, SceneSounds.ButtonClick, SoundClips.Click);
        var canvas = ScreenCanvas.Create(scene);
        if (backdrop) canvas.AddBehaviour<RawImage>(r => r.Texture = Theme.Sky);
        canvas.UiChild("Heading", new Vector2(0.5f, 0f), new Vector2(900f, 80f), new Vector2(0f, 28f))
            .WithLabel(heading, Theme.TitleSize, Color.White, bold: true);
        canvas.UiChild("Subheading", new Vector2(0.5f, 0f), new Vector2(900f, 36f), new Vector2(0f, 106f))
            .WithLabel(subtitle, 28f, new Color(255, 236, 179));
        return canvas;
    }

    public const string ActionCaption = "Choose";

    /// <summary>A large picture card: a coloured face with a big icon, a title and a line of text, pressed as one button.</summary>
    public static GameObject Card(GameObject parent, string name, string title, string text, string icon, Color color,
        Vector2 anchor, Vector2 size, Vector2 offset, Behaviour target, string operation, OperationArg argument = default, Texture? picture = null)
    {
        var card = parent.UiChild(name, anchor, size, offset);
        // The edge is the card's size but sits 8 units lower, and the face, added after it, covers
        // all but that bottom strip.
        card.UiChild(name + "Edge", new Vector2(0.5f, 1f), size, new Vector2(0f, 8f)).WithImage(color.Shade(-0.4f), Sprite.Rounded(26f)).RaycastTarget = false;
        var face = card.UiFill(name + "Face");
        face.WithImage(color, Sprite.Rounded(26f)).RaycastTarget = false;
        // A picture replaces the icon altogether, so the icon argument goes unused when one is
        // given.
        if (picture != null)
            face.UiChild(name + "Picture", new Vector2(0.5f, 0f), new Vector2(size.X - 28f, size.Y * 0.5f), new Vector2(0f, 14f))
                .AddBehaviour<RawImage>(r => { r.Texture = picture; r.RaycastTarget = false; });
        else
            face.UiChild(name + "Icon", new Vector2(0.5f, 0f), new Vector2(130f, 130f), new Vector2(0f, 40f))
                .WithImage(Color.White, Sprite.Icon(icon)).RaycastTarget = false;
        // The title starts below whichever is shown: on a card 400 high a picture ends at 14 + 200
        // = 214 and the title starts at 226, while an icon always ends at 40 + 130 = 170.
        var textTop = picture != null ? size.Y * 0.5f + 26f : 196f;
        face.UiChild(name + "Title", new Vector2(0.5f, 0f), new Vector2(size.X - 30f, 50f), new Vector2(0f, textTop))
            .WithLabel(title, 40f, Color.White, bold: true).RaycastTarget = false;
        // The box ends 16 units above the card's bottom wherever the title starts. Its height is
        // positive only on cards taller than 192 with a picture, or 266 with an icon.
        face.UiChild(name + "Text", new Vector2(0.5f, 0f), new Vector2(size.X - 44f, size.Y - textTop - 70f), new Vector2(0f, textTop + 54f))
            .WithLabel(text, 23f, new Color(255, 255, 255, 230), TextAlignment.Top, wrap: true).RaycastTarget = false;
        var pill = face.UiChild(name + "Action", new Vector2(0.5f, 1f), new Vector2(size.X * 0.6f, 58f), new Vector2(0f, -22f));
        pill.WithImage(Color.White, Sprite.Rounded(29f)).RaycastTarget = false;
        pill.UiFill(name + "ActionText").WithLabel(ActionCaption, 28f, color.Shade(-0.2f), bold: true);
        // The card's own invisible image takes the presses, so the button is pointed at the face,
        // the part that can be seen.
        card.WithImage(Color.Clear);
        card.WithButton(target, operation, argument).TargetGraphic = face.GetBehaviour<Image>();
        return card;
    }
}
