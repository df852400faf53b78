/*
 * Paints the collected widgets, the focus frame and the immediate-mode buttons, and tells the
 * caller whether the interface hides what lies behind it or matches what was there before. Those
 * two questions and Draw share one list from Collect, which is kept for a given frame and window
 * size. Draw takes the items in list order, sets the clip for each and passes it to DrawItem,
 * which handles text and raw images itself and sends other images on to DrawSprite. It changes
 * global raylib state on the way in and puts it back at the end, so work batched under one state
 * must be flushed before the next.
 */
using System.Numerics;
using Raylib_cs;
using Rect = Terminus.Platform.Ui.Layout.Rect;
using Terminus.Platform.Hosting;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Rendering;

namespace Terminus.Ui;

/// <summary>
/// Draws the interface over the world: every canvas's widgets in draw order (the ads, dialogs and
/// toasts come on their own canvas on top), then the immediate-mode buttons over everything.
/// </summary>
internal sealed class UiLayer : IScreenLayer, IDisposable
{
    private static readonly Color GuiFace = new(96, 112, 128, 235);
    private static readonly Color GuiEdge = new(176, 190, 204, 255);
    private static readonly Color GuiPressed = new(30, 136, 229, 245);
    private static readonly Color FocusColor = new(255, 213, 79, 255);
    private static readonly Color FocusEdge = new(33, 33, 33, 200);

    private readonly UiSystem _ui;
    private readonly GameRuntime _runtime;
    private readonly FontLibrary _fonts;
    private readonly IconPainter _icons;
    private readonly UiText _text = new();
    private readonly UiTextures _textures = new();
    private readonly UiSnapshot _snapshot = new();
    /// <summary>
    /// Remembers the result of a full pixel scan for each texture; the version tells when the
    /// pixels have changed and the scan must be repeated.
    /// </summary>
    private readonly Dictionary<Platform.Ui.Widgets.Texture, (int Version, bool Opaque)> _opaque = new();
    /// <summary>
    /// The clip now set in raylib, or null for none. Only Scissor may change either one, or its
    /// early return would skip a change that is needed.
    /// </summary>
    private Rect? _scissor;
    /// <summary>
    /// The clip of the item being drawn, kept so that a partial fill can narrow it and then put it
    /// back.
    /// </summary>
    private Rect? _itemClip;
    private IReadOnlyList<UiDrawItem>? _collected;
    private (int Width, int Height, long Frame) _collectedFor = (-1, -1, -1);

    public UiLayer(GameRuntime runtime, FontLibrary fonts)
    {
        _ui = UiSystem.Of(runtime);
        _runtime = runtime;
        _fonts = fonts;
        _icons = new IconPainter(fonts.Bold);
        // These caches are keyed by or built from the scene's widgets and textures, so they are
        // emptied when it unloads.
        runtime.Scenes.Unloading += _ =>
        {
            _textures.SceneEnded();
            _opaque.Clear();
            _snapshot.Forget();
        };
    }

    /// <summary>Widgets drawn last frame.</summary>
    public int DrawnItems { get; private set; }

    /// <summary>
    /// Looks only at the first item, which is drawn beneath all the others. False is the cautious
    /// answer: several items that cover the window between them still give false.
    /// </summary>
    public bool CoversScreen(int width, int height)
    {
        var items = Collect(width, height);
        if (items.Count == 0) return false;
        var first = items[0];
        var r = first.Rect;
        // The item must be fully opaque, upright within the same 0.01 tolerance that Draw uses,
        // and reach all four window edges.
        if (first.Color.A < 255 || MathF.Abs(first.Rotation) > 0.01f || r.X > 0 || r.Y > 0 || r.Right < width || r.Bottom < height) return false;
        if (first.Clip is { } clip && (clip.X > 0 || clip.Y > 0 || clip.Right < width || clip.Bottom < height)) return false;
        if (first.Widget is RawImage) return first.Texture is { } t && IsOpaque(t);
        var image = first.Image;
        // An item without an image, such as a label, cannot hide the background, and a partial
        // fill leaves some of it in view.
        if (image == null || (image.FillMethod != FillMethod.None && image.FillAmount < 1f)) return false;
        // Only solid and opaque textured sprites fill their whole rectangle; rounded panels,
        // circles, rings and icons leave gaps.
        return first.Sprite.Kind == SpriteKind.Solid || (first.Sprite.Kind == SpriteKind.Texture && first.Sprite.Texture is { } s && IsOpaque(s));
    }

    /// <summary>
    /// The blocked-input flag is compared as well because it decides whether Draw shows the
    /// immediate-mode buttons.
    /// </summary>
    public bool SameAsBefore(int width, int height) =>
        _snapshot.SameAsBefore(Collect(width, height), _ui.Gui.Buttons, _ui.Events.FocusFrame, !_runtime.IsInputBlockedByOverlay, width, height);

    // The layout is worked out once a frame, whether the frame renderer asked first or not.
    private IReadOnlyList<UiDrawItem> Collect(int width, int height)
    {
        var key = (width, height, _runtime.Clock.FrameCount);
        // The size is part of the key, so a resize within a frame gathers the list again, while a
        // second call with the same size and frame count gets the stored one.
        if (_collected == null || key != _collectedFor)
        {
            _collected = _ui.Draw.Collect(width, height);
            _collectedFor = key;
        }
        return _collected;
    }

    private bool IsOpaque(Platform.Ui.Widgets.Texture texture)
    {
        if (_opaque.TryGetValue(texture, out var known) && known.Version == texture.Version) return known.Opaque;
        var pixels = texture.Pixels;
        var opaque = true;
        // Alpha is every fourth byte, at 3, 7, 11 and so on. The loop stops at the first value
        // below 255, so only a fully opaque texture is read to its end.
        for (var i = 3; i < pixels.Length && opaque; i += 4) opaque = pixels[i] == 255;
        _opaque[texture] = (texture.Version, opaque);
        return opaque;
    }

    /// <summary>
    /// The pixel scale applies to the immediate-mode buttons only; the collected items are drawn
    /// with their rectangles as they are.
    /// </summary>
    public void Draw(int width, int height, float pixelScale)
    {
        var items = Collect(width, height);
        // Whatever is still batched must reach the GPU under the old culling and depth settings
        // before they change.
        Rlgl.DrawRenderBatchActive();
        // Shapes here wind both ways, as a fill with a negative sweep does, and culling would drop
        // half of them. Without the depth test, later items cover earlier ones.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (_fonts.BoldWhiteTexels is { } white) UiShapes.UseWhiteTexel(_fonts.Bold.Texture, white);
        DrawnItems = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // Items that would show nothing are skipped before any clip change and are not
            // counted.
            if (item.Color.A == 0 || item.Rect.Width <= 0 || item.Rect.Height <= 0) continue;
            var turned = MathF.Abs(item.Rotation) > 0.01f;
            if (turned && IsPlainBox(item))
            {
                // A plain turned box (a street on a map) is turned on the CPU, in the batch: no flush for it.
                _itemClip = item.Clip;
                Scissor(_itemClip);
                var r = item.Rect;
                // Raylib puts the origin point at the given position and turns around it. With a
                // corner at (100, 50) and a pivot at (120, 60) the origin is (20, 10), so the box
                // stays in place and turns about its pivot.
                Raylib.DrawRectanglePro(new Rectangle(item.Pivot.X, item.Pivot.Y, r.Width, r.Height),
                    new Vector2(item.Pivot.X - r.X, item.Pivot.Y - r.Y), item.Rotation, Convert(item.Color));
                DrawnItems++;
                continue;
            }
            if (turned)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.PushMatrix();
                // The steps act on a vertex in reverse: the pivot moves to zero, the turn is made,
                // and the pivot moves back.
                Rlgl.Translatef(item.Pivot.X, item.Pivot.Y, 0);
                Rlgl.Rotatef(item.Rotation, 0, 0, 1);
                Rlgl.Translatef(-item.Pivot.X, -item.Pivot.Y, 0);
            }
            _itemClip = item.Clip;
            // The scissor is in window pixels and ignores the matrix, so an item's clip stays
            // upright while the widget turns within it.
            Scissor(_itemClip);
            DrawItem(item);
            if (turned)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.PopMatrix();
            }
            DrawnItems++;
        }
        // Lifts the last item's clip, which would otherwise cut off the focus frame and the
        // buttons and carry over into the next frame.
        Scissor(null);
        if (_ui.Events.FocusFrame is { } focus) DrawFocus(focus);
        // Test-screen buttons go under a full-screen ad or a dialog, which take every input while up.
        if (!_runtime.IsInputBlockedByOverlay) DrawGui(pixelScale);
        // Flushes the interface while culling and depth testing are still off; only then is the
        // state put back for whoever draws next.
        Rlgl.DrawRenderBatchActive();
        UiShapes.UseDefaultTexture();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// A partly filled box does not count, since it needs the clip or pie drawing in DrawItem.
    /// </summary>
    private static bool IsPlainBox(in UiDrawItem item) =>
        item.Sprite.Kind == SpriteKind.Solid && item.Image is { } image && (image.FillMethod == FillMethod.None || image.FillAmount >= 1f);

    private void DrawItem(in UiDrawItem item)
    {
        var color = Convert(item.Color);
        if (item.Label is { } label)
        {
            _text.Draw(label.Bold ? _fonts.Bold : _fonts.Regular, label.Text, item.Rect, label.FontSize * item.Scale, label.Alignment, label.Wrap, color, label.ShrinkToFit);
            return;
        }
        if (item.Widget is RawImage)
        {
            if (item.Texture != null) DrawTexture(item.Texture, item.Rect, color);
            return;
        }
        var image = item.Image;
        if (image == null) return;
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f) return;
        if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && fill < 1f)
        {
            // A straight fill draws the sprite at full size and cuts it with the scissor, so a
            // rounded bar is not squashed. At 0.25 a 200 pixel bar shows 50 pixels, on the right
            // if the origin is Right and otherwise on the left.
            var band = BandOf(item.Rect, image.FillMethod, image.FillOrigin, fill);
            Scissor(_itemClip is { } outer ? Intersect(outer, band) : band);
            DrawSprite(item, color, 360f);
            Scissor(_itemClip);
            return;
        }
        // A radial fill of 0.25 gives 90 degrees, or -90 when it runs anticlockwise. A full
        // straight fill also arrives here and gets the whole 360.
        var sweep = image.FillMethod == FillMethod.Radial360 ? fill * 360f * (image.FillClockwise ? 1f : -1f) : 360f;
        DrawSprite(item, color, sweep);
    }

    private void DrawSprite(in UiDrawItem item, Color color, float sweep)
    {
        var r = item.Rect;
        // DrawItem has already returned for an item without an image, which the null-forgiving
        // mark relies on.
        var start = StartAngle(item.Image!.FillOrigin);
        var whole = MathF.Abs(sweep) >= 360f;
        var sprite = item.Sprite;
        switch (sprite.Kind)
        {
            case SpriteKind.Solid when whole:
                Raylib.DrawRectangleRec(UiShapes.ToRectangle(r), color);
                break;
            case SpriteKind.RoundedPanel when whole:
                UiShapes.RoundedRect(r, sprite.CornerRadius * item.Scale, color);
                break;
            // Reached only for a partial sweep, because the two cases above take the whole ones; a
            // partly filled rounded panel is therefore a pie with square corners.
            case SpriteKind.Solid or SpriteKind.RoundedPanel:
                UiShapes.RectPie(r, start, sweep, color);
                break;
            case SpriteKind.Circle:
                UiShapes.Band(r, 0f, start, sweep, color);
                break;
            case SpriteKind.Ring:
                var shortest = MathF.Min(r.Width, r.Height) * 0.5f;
                // Turns the thickness into a fraction of the shorter half side: 6 pixels in a 100
                // by 60 rectangle gives 1 - 6 / 30 = 0.8. A thickness of 30 or more gives 0, a
                // filled ellipse.
                var inner = shortest <= 0 ? 0f : Math.Clamp(1f - sprite.Thickness * item.Scale / shortest, 0f, 1f);
                UiShapes.Band(r, inner, start, sweep, color);
                break;
            case SpriteKind.Icon:
                _icons.Draw(sprite.IconName, r, color);
                break;
            case SpriteKind.Texture when sprite.Texture != null:
                if (whole) DrawTexture(sprite.Texture, r, color);
                else UiShapes.RectPie(r, start, sweep, color, _textures.For(sprite.Texture));
                break;
        }
    }

    // Changing the scissor sends everything batched so far to the GPU, which software GL has to finish
    // first: consecutive widgets with the same clip (a scroll view's items) share one.
    private void Scissor(Rect? clip)
    {
        if (clip == _scissor) return;
        Rlgl.DrawRenderBatchActive();
        _scissor = clip;
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        // Rounds outwards so that partly covered edge pixels are kept: 10.4 to 20.2 becomes 10 to
        // 21, a width of 11.
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.Right) - x), Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        // Rectangles that do not meet give a width or height of zero instead of a negative one.
        return new Rect(left, top, MathF.Max(0, MathF.Min(a.Right, b.Right) - left), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - top));
    }

    private void DrawTexture(Platform.Ui.Widgets.Texture texture, Rect r, Color color)
    {
        var gpu = _textures.For(texture);
        Raylib.DrawTexturePro(gpu, new Rectangle(0, 0, gpu.Width, gpu.Height), UiShapes.ToRectangle(r), Vector2.Zero, 0f, color);
    }

    // A light frame just outside the focused button with a dark edge, readable on any face and sky.
    private static void DrawFocus(Rect r)
    {
        // Six percent of the shorter side, held between 3 and 8 pixels: a button 60 high gets 3.6,
        // one 20 high gets 3.
        var thick = Math.Clamp(MathF.Min(r.Width, r.Height) * 0.06f, 3f, 8f);
        var outer = new Rectangle(r.X - 2f * thick, r.Y - 2f * thick, r.Width + 4f * thick, r.Height + 4f * thick);
        var inner = new Rectangle(r.X - thick, r.Y - thick, r.Width + 2f * thick, r.Height + 2f * thick);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.3f, 8, thick * 0.6f, FocusEdge);
        Raylib.DrawRectangleRoundedLinesEx(inner, 0.3f, 8, thick, FocusColor);
    }

    private void DrawGui(float pixelScale)
    {
        var buttons = _ui.Gui.Buttons;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            var r = b.Rect.Scaled(pixelScale);
            UiShapes.RoundedRect(r, 10f * pixelScale, b.Pressed ? GuiPressed : GuiEdge);
            var edge = 2f * pixelScale;
            // The face lies on the edge plate, inset by 2 scaled pixels, so the plate shows as a
            // rim. Radius 8 is the outer 10 less that inset, which keeps the corners parallel. A
            // pressed button uses one colour for both.
            UiShapes.RoundedRect(new Rect(r.X + edge, r.Y + edge, r.Width - 2 * edge, r.Height - 2 * edge), 8f * pixelScale, b.Pressed ? GuiPressed : GuiFace);
            _text.Draw(_fonts.Bold, b.Text, r, b.FontSize * pixelScale, TextAlignment.Center, wrap: true, Convert(b.TextColor));
        }
    }

    // The part of the rectangle a band fill shows.
    private static Rect BandOf(Rect r, FillMethod method, FillOrigin origin, float fill) => method switch
    {
        FillMethod.Horizontal when origin == FillOrigin.Right => new Rect(r.Right - r.Width * fill, r.Y, r.Width * fill, r.Height),
        FillMethod.Horizontal => new Rect(r.X, r.Y, r.Width * fill, r.Height),
        _ when origin == FillOrigin.Top => new Rect(r.X, r.Y, r.Width, r.Height * fill),
        _ => new Rect(r.X, r.Bottom - r.Height * fill, r.Width, r.Height * fill),
    };

    /// <summary>
    /// Matches the angles of UiShapes, with 0 at the right and growing clockwise; any origin not
    /// listed starts at the left.
    /// </summary>
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Top => -90f,
        FillOrigin.Right => 0f,
        FillOrigin.Bottom => 90f,
        _ => 180f,
    };

    private static Color Convert(Platform.Rendering.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// Releases only the textures this layer created its cache for; the fonts were passed in and
    /// are left alone.
    /// </summary>
    public void Dispose() => _textures.Dispose();
}
