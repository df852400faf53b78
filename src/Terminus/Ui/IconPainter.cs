/*
 * Turns an icon name into flat shapes in window pixels. Draw first stores the square's corner, its
 * side and the two colours, then picks a drawing method by name. Those methods give their
 * measurements as fractions of a unit square, with y growing downwards, and the small helpers at
 * the end scale them by the stored values before handing them to UiShapes. Shapes paint over each
 * other in call order, so a body has to come before its darker details. The stored values belong
 * to one Draw call, so the drawing methods mean nothing outside it.
 */
using System.Numerics;
using Raylib_cs;
using Rect = Terminus.Platform.Ui.Layout.Rect;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Ui;

/// <summary>
/// Draws the interface's icons in code, in the largest square that fits the rectangle, in one colour
/// (details cut out in a darker shade of it). An unknown name is a rounded square with its first letter.
/// </summary>
internal sealed class IconPainter
{
    private readonly Font _font;
    /// <summary>
    /// Top left corner of the icon's square in window pixels; P adds it to each scaled point.
    /// </summary>
    private Vector2 _origin;
    private float _size;
    private Color _color;
    private Color _detail;

    public IconPainter(Font font) => _font = font;

    public void Draw(string name, Rect rect, Color color)
    {
        _size = MathF.Min(rect.Width, rect.Height);
        if (_size <= 1f) return;
        // Centres the square on the longer side: a 100 by 40 rectangle at (0, 0) has size 40 and
        // centre (50, 20), so the origin is (30, 0).
        _origin = rect.Center - new Vector2(_size * 0.5f);
        _color = color;
        // Each channel is cut to 35 percent and truncated, so 255 becomes 89. Alpha is kept, so
        // the details fade together with the body.
        _detail = new Color((byte)(color.R * 0.35f), (byte)(color.G * 0.35f), (byte)(color.B * 0.35f), color.A);
        switch (name)
        {
            case IconNames.Throttle: Throttle(); break;
            case IconNames.Brake: Brake(); break;
            case IconNames.SteeringWheel: SteeringWheel(); break;
            // Angles turn clockwise because y grows downwards, which is why up is 270 and down is
            // 90.
            case IconNames.ArrowLeft: Arrow(180f); break;
            case IconNames.ArrowRight: Arrow(0f); break;
            case IconNames.ArrowUp: Arrow(270f); break;
            case IconNames.ArrowDown: Arrow(90f); break;
            case IconNames.Pause: Box(0.22f, 0.15f, 0.2f, 0.7f, 0.06f); Box(0.58f, 0.15f, 0.2f, 0.7f, 0.06f); break;
            case IconNames.Play: Tri(0.28f, 0.15f, 0.28f, 0.85f, 0.85f, 0.5f); break;
            case IconNames.Camera: Camera(); break;
            case IconNames.Nitro: Nitro(); break;
            case IconNames.Lock: Lock(); break;
            case IconNames.Cash: Cash(); break;
            case IconNames.Reset: CircularArrow(clockwise: true); Disc(0.5f, 0.5f, 0.09f, _color); break;
            case IconNames.Restart: CircularArrow(clockwise: false); break;
            case IconNames.Home: Home(); break;
            case IconNames.Next: Tri(0.18f, 0.18f, 0.18f, 0.82f, 0.68f, 0.5f); Box(0.7f, 0.18f, 0.12f, 0.64f, 0.03f); break;
            case IconNames.Back: Line(0.62f, 0.15f, 0.3f, 0.5f, 0.13f); Line(0.3f, 0.5f, 0.62f, 0.85f, 0.13f); break;
            case IconNames.Close: Line(0.2f, 0.2f, 0.8f, 0.8f, 0.14f); Line(0.8f, 0.2f, 0.2f, 0.8f, 0.14f); break;
            case IconNames.Tick: Line(0.15f, 0.52f, 0.4f, 0.77f, 0.14f); Line(0.4f, 0.77f, 0.87f, 0.25f, 0.14f); break;
            case IconNames.Star: Star(); break;
            case IconNames.Settings: Gear(); break;
            case IconNames.Door: Box(0.25f, 0.08f, 0.5f, 0.84f, 0.05f); Disc(0.64f, 0.52f, 0.05f, _detail); break;
            // At scale 0.55 the arrow runs from x 0.135 to 0.586, stopping just short of the frame
            // that begins at 0.62. For Exit the frame ends at 0.38 and the arrow begins at 0.475.
            case IconNames.Enter: Frame(right: true); Arrow(0f, 0.08f, 0.5f, 0.55f); break;
            case IconNames.Exit: Frame(right: false); Arrow(0f, 0.42f, 0.5f, 0.55f); break;
            case IconNames.Video: Box(0.06f, 0.25f, 0.62f, 0.5f, 0.08f); Tri(0.66f, 0.5f, 0.94f, 0.26f, 0.94f, 0.74f); break;
            case IconNames.Music: Music(); break;
            case IconNames.Sound: Sound(); break;
            case IconNames.Bus: Bus(); break;
            case IconNames.Flag: Line(0.22f, 0.1f, 0.22f, 0.92f, 0.08f); Box(0.24f, 0.12f, 0.6f, 0.4f, 0.02f); break;
            case IconNames.Clock: Clock(); break;
            case IconNames.Info: Disc(0.5f, 0.5f, 0.45f, _color); Disc(0.5f, 0.28f, 0.07f, _detail); Box(0.44f, 0.42f, 0.12f, 0.34f, 0.03f, _detail); break;
            case IconNames.Warning: Tri(0.5f, 0.06f, 0.96f, 0.9f, 0.04f, 0.9f); Box(0.44f, 0.34f, 0.12f, 0.3f, 0.03f, _detail); Disc(0.5f, 0.76f, 0.065f, _detail); break;
            case IconNames.Captions: Captions(); break;
            case IconNames.Palette: Palette(); break;
            default: Unknown(name); break;
        }
    }

    private void Throttle()
    {
        Box(0.3f, 0.06f, 0.4f, 0.88f, 0.1f);
        // Slot tops fall at 0.18, 0.36, 0.54 and 0.72; the last ends at 0.79, inside the body that
        // ends at 0.94.
        for (var i = 0; i < 4; i++) Box(0.38f, 0.18f + i * 0.18f, 0.24f, 0.07f, 0.03f, _detail);
    }

    private void Brake()
    {
        Box(0.1f, 0.28f, 0.8f, 0.5f, 0.1f);
        for (var i = 0; i < 3; i++) Box(0.2f, 0.37f + i * 0.12f, 0.6f, 0.06f, 0.03f, _detail);
    }

    private void SteeringWheel()
    {
        Ring(0.5f, 0.5f, 0.46f, 0.34f);
        Disc(0.5f, 0.5f, 0.12f, _color);
        // The spokes end 0.36 and 0.40 from the middle, between the rim's radii of 0.34 and 0.46,
        // so their round ends disappear into the rim.
        Line(0.14f, 0.46f, 0.86f, 0.46f, 0.1f);
        Line(0.5f, 0.5f, 0.5f, 0.9f, 0.1f);
    }

    /// <summary>
    /// With the defaults the arrow fills the whole square. Otherwise x is the left edge of a
    /// smaller square, y is its vertical middle and scale is its side.
    /// </summary>
    private void Arrow(float degrees, float x = 0f, float y = 0f, float scale = 1f)
    {
        // A right-pointing arrow in a unit square, turned about its centre.
        Vector2 Turn(float px, float py)
        {
            var a = degrees * MathF.PI / 180f;
            var d = new Vector2(px - 0.5f, py - 0.5f);
            // The standard rotation of an offset from the centre; at 90 degrees the offset (0.42,
            // 0) of the tip becomes (0, 0.42), which points down.
            var r = new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
            var unit = new Vector2(0.5f) + r;
            return x == 0f && y == 0f && scale == 1f ? unit : new Vector2(x, y - scale * 0.5f) + unit * scale;
        }
        // The shaft runs on to 0.55 while the head starts at 0.5, so no seam shows between them.
        var s0 = Turn(0.1f, 0.4f); var s1 = Turn(0.55f, 0.4f); var s2 = Turn(0.55f, 0.6f); var s3 = Turn(0.1f, 0.6f);
        UiShapes.Triangle(P(s0), P(s1), P(s2), _color);
        UiShapes.Triangle(P(s0), P(s2), P(s3), _color);
        UiShapes.Triangle(P(Turn(0.5f, 0.15f)), P(Turn(0.92f, 0.5f)), P(Turn(0.5f, 0.85f)), _color);
    }

    private void Camera()
    {
        Box(0.06f, 0.3f, 0.88f, 0.56f, 0.1f);
        Box(0.34f, 0.18f, 0.32f, 0.16f, 0.04f);
        Disc(0.5f, 0.58f, 0.2f, _detail);
        // The smaller bright disc leaves a dark ring 0.08 wide around the lens.
        Disc(0.5f, 0.58f, 0.12f, _color);
    }

    private void Nitro()
    {
        // The two triangles overlap between heights 0.44 and 0.56, which joins them into one
        // zigzag.
        Tri(0.58f, 0.04f, 0.18f, 0.56f, 0.5f, 0.56f);
        Tri(0.5f, 0.44f, 0.82f, 0.44f, 0.4f, 0.96f);
    }

    private void Lock()
    {
        // Half a turn from 180 degrees passes from the left over the top to the right.
        Band(0.5f, 0.4f, 0.28f, 0.18f, 180f, 180f);
        Box(0.28f, 0.38f, 0.1f, 0.08f, 0f);
        Box(0.62f, 0.38f, 0.1f, 0.08f, 0f);
        Box(0.16f, 0.44f, 0.68f, 0.5f, 0.08f);
        Disc(0.5f, 0.64f, 0.07f, _detail);
        Box(0.47f, 0.66f, 0.06f, 0.15f, 0.02f, _detail);
    }

    private void Cash()
    {
        Box(0.04f, 0.24f, 0.92f, 0.52f, 0.06f);
        Ring(0.5f, 0.5f, 0.17f, 0.12f, _detail);
        Box(0.1f, 0.3f, 0.1f, 0.06f, 0.02f, _detail);
        Box(0.8f, 0.64f, 0.1f, 0.06f, 0.02f, _detail);
        var size = _size * 0.28f;
        var width = UiText.Width(_font, "$", size);
        // Centres the glyph by its measured width and by the font size as its height: in a 100
        // pixel icon the size is 28 and the top lies at 36.
        Raylib.DrawTextCodepoint(_font, '$', _origin + new Vector2(_size * 0.5f - width * 0.5f, _size * 0.5f - size * 0.5f), size, _detail);
    }

    private void CircularArrow(bool clockwise)
    {
        var start = clockwise ? -60f : 240f;
        var sweep = clockwise ? 300f : -300f;
        // Trims 20 degrees off the tail only, so the gap widens while the end stays put: clockwise
        // runs from -40 over 280 to 240, the other way from 220 over -280 to -60.
        Band(0.5f, 0.5f, 0.38f, 0.26f, start + (clockwise ? 20f : -20f), sweep - (clockwise ? 20f : -20f));
        // The head at the end of the sweep, pointing along it.
        var end = (start + sweep) * MathF.PI / 180f;
        // Radius 0.32 is the middle of the band between 0.26 and 0.38, so the head sits centred on
        // it.
        var tip = new Vector2(0.5f + MathF.Cos(end) * 0.32f, 0.5f + MathF.Sin(end) * 0.32f);
        // The tangent of the circle towards growing angles, flipped when the sweep runs backwards.
        var along = new Vector2(-MathF.Sin(end), MathF.Cos(end)) * (clockwise ? 1f : -1f);
        var outward = new Vector2(MathF.Cos(end), MathF.Sin(end));
        var back = tip - along * 0.2f;
        UiShapes.Triangle(P(tip + along * 0.02f), P(back + outward * 0.17f), P(back - outward * 0.17f), _color);
    }

    private void Home()
    {
        Tri(0.5f, 0.08f, 0.06f, 0.5f, 0.94f, 0.5f);
        // The walls start at 0.46, above the roof's base at 0.5, so the two overlap. Walls and
        // door both end at 0.92.
        Box(0.18f, 0.46f, 0.64f, 0.46f, 0f);
        Box(0.42f, 0.62f, 0.16f, 0.3f, 0.02f, _detail);
    }

    private void Star()
    {
        // A five-pointed star reaches 0.48 up but only about 0.39 down, so the centre is lowered
        // to leave nearly equal margins of 0.06 and 0.07.
        var centre = new Vector2(0.5f, 0.54f);
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + i * 72f) * MathF.PI / 180f;
            var a1 = (-90f + i * 72f + 36f) * MathF.PI / 180f;
            var a2 = (-90f + i * 72f - 36f) * MathF.PI / 180f;
            var tip = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 0.48f;
            var right = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 0.19f;
            var left = centre + new Vector2(MathF.Cos(a2), MathF.Sin(a2)) * 0.19f;
            // Each fifth is one point of the star plus one wedge of its core. The notches lie 36
            // degrees either side of the tip, so neighbouring fifths share them.
            UiShapes.Triangle(P(tip), P(right), P(left), _color);
            UiShapes.Triangle(P(centre), P(left), P(right), _color);
        }
    }

    private void Gear()
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // With its round end a tooth reaches 0.47 from the centre. The disc drawn next covers
            // everything within 0.32, leaving 0.15 of tooth showing.
            Line(0.5f + d.X * 0.2f, 0.5f + d.Y * 0.2f, 0.5f + d.X * 0.4f, 0.5f + d.Y * 0.4f, 0.14f);
        }
        Disc(0.5f, 0.5f, 0.32f, _color);
        Disc(0.5f, 0.5f, 0.13f, _detail);
    }

    private void Frame(bool right)
    {
        var x = right ? 0.62f : 0.08f;
        Box(x, 0.1f, 0.3f, 0.8f, 0.04f);
        Box(x + 0.07f, 0.18f, 0.16f, 0.64f, 0.02f, _detail);
    }

    private void Music()
    {
        Disc(0.3f, 0.76f, 0.13f, _color);
        Disc(0.74f, 0.68f, 0.13f, _color);
        Box(0.37f, 0.16f, 0.07f, 0.62f, 0f);
        Box(0.81f, 0.1f, 0.07f, 0.6f, 0f);
        // Two triangles form the slanted beam, from the first stem's left edge at 0.37 to the
        // second's right edge at 0.88.
        Tri(0.37f, 0.16f, 0.88f, 0.06f, 0.88f, 0.2f);
        Tri(0.37f, 0.16f, 0.88f, 0.2f, 0.37f, 0.3f);
    }

    private void Sound()
    {
        Box(0.08f, 0.36f, 0.18f, 0.28f, 0.02f);
        Tri(0.2f, 0.36f, 0.5f, 0.12f, 0.5f, 0.88f);
        Tri(0.2f, 0.36f, 0.5f, 0.88f, 0.2f, 0.64f);
        // Both arcs are centred on 0 degrees, which points right, so they open away from the cone.
        Band(0.5f, 0.5f, 0.2f, 0.12f, -50f, 100f);
        Band(0.5f, 0.5f, 0.36f, 0.28f, -55f, 110f);
    }

    private void Bus()
    {
        Box(0.04f, 0.18f, 0.92f, 0.56f, 0.1f);
        Box(0.1f, 0.26f, 0.8f, 0.2f, 0.04f, _detail);
        Box(0.04f, 0.6f, 0.92f, 0.05f, 0f, _detail);
        Disc(0.26f, 0.76f, 0.11f, _detail);
        Disc(0.74f, 0.76f, 0.11f, _detail);
        Disc(0.26f, 0.76f, 0.05f, _color);
        Disc(0.74f, 0.76f, 0.05f, _color);
    }

    private void Clock()
    {
        Ring(0.5f, 0.5f, 0.46f, 0.36f);
        Line(0.5f, 0.5f, 0.5f, 0.24f, 0.08f);
        Line(0.5f, 0.5f, 0.7f, 0.58f, 0.08f);
    }

    // A screen with two lines of words under it.
    private void Captions()
    {
        Box(0.04f, 0.16f, 0.92f, 0.68f, 0.12f);
        Box(0.16f, 0.42f, 0.3f, 0.1f, 0.03f, _detail);
        Box(0.52f, 0.42f, 0.32f, 0.1f, 0.03f, _detail);
        Box(0.16f, 0.6f, 0.52f, 0.1f, 0.03f, _detail);
    }

    // A painter's palette: a round board with holes for the paints.
    private void Palette()
    {
        Disc(0.5f, 0.5f, 0.44f, _color);
        Disc(0.3f, 0.36f, 0.08f, _detail);
        Disc(0.52f, 0.26f, 0.08f, _detail);
        Disc(0.72f, 0.4f, 0.08f, _detail);
        Disc(0.62f, 0.7f, 0.11f, _detail);
    }

    private void Unknown(string name)
    {
        Box(0.06f, 0.06f, 0.88f, 0.88f, 0.2f);
        if (name.Length == 0) return;
        // The invariant culture gives the same letter whatever the user's language setting, where
        // a Turkish one would turn i into a dotted capital.
        var letter = char.ToUpperInvariant(name[0]);
        var size = _size * 0.62f;
        var width = UiText.Width(_font, letter, size);
        Raylib.DrawTextCodepoint(_font, letter, _origin + new Vector2((_size - width) * 0.5f, (_size - size) * 0.5f), size, _detail);
    }

    private Vector2 P(Vector2 unit) => _origin + unit * _size;

    private Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _size;

    /// <summary>
    /// The radius is a fraction of the icon too, and RoundedRect caps it at half the shorter side.
    /// Without a colour the main one is used.
    /// </summary>
    private void Box(float x, float y, float w, float h, float radius, Color? color = null) =>
        UiShapes.RoundedRect(new Rect(_origin.X + x * _size, _origin.Y + y * _size, w * _size, h * _size), radius * _size, color ?? _color);

    private void Disc(float x, float y, float radius, Color color) => UiShapes.Disc(P(x, y), radius * _size, color);

    private void Ring(float x, float y, float outer, float inner, Color? color = null) => Band(x, y, outer, inner, 0f, 360f, color);

    /// <summary>
    /// UiShapes.Band wants a bounding box and the inner radius as a fraction of the outer, so 0.26
    /// within 0.38 is passed as about 0.68. The outer radius must be above zero.
    /// </summary>
    private void Band(float x, float y, float outer, float inner, float start, float sweep, Color? color = null)
    {
        var r = outer * _size;
        UiShapes.Band(new Rect(P(x, y).X - r, P(x, y).Y - r, r * 2f, r * 2f), inner / outer, start, sweep, color ?? _color);
    }

    /// <summary>
    /// Corners may come in either winding, and the icons use both; this relies on UiLayer.Draw
    /// having turned backface culling off.
    /// </summary>
    private void Tri(float ax, float ay, float bx, float by, float cx, float cy) => UiShapes.Triangle(P(ax, ay), P(bx, by), P(cx, cy), _color);

    /// <summary>
    /// The round ends add half the thickness beyond each point: a line of 0.14 starting at x 0.15
    /// reaches back to 0.08.
    /// </summary>
    private void Line(float ax, float ay, float bx, float by, float thickness) => UiShapes.Stroke(P(ax, ay), P(bx, by), thickness * _size, _color);
}
