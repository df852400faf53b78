using Raylib_cs;
using Terminus.Platform.Services;

namespace Terminus.Rendering;

/// <summary>
/// The fonts the host draws with: the game's own (a clear face for text, a rounded display face for titles
/// and bold captions, in Fonts beside the executable), else a system TrueType font (DejaVu, Liberation,
/// Noto), else raylib's own. Loaded large with Latin-1, so text stays smooth when drawn big or in the world.
/// Drawing the glyphs takes a good part of start-up and needs no window: <see cref="Prepare"/> starts it
/// on a worker before the window opens, and the atlases are only uploaded when the library is made.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf"];

    public const string SystemFonts = "/usr/share/fonts";

    // The glyph padding raylib gives TrueType atlases.
    private const int Padding = 4;

    private static readonly object PreparedLock = new();
    private static (string Root, Task<Prepared> Work)? _prepared;

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <summary>The game's own faces, shipped in this folder beside the executable with their licences.</summary>
    public static readonly string OwnFolder = Path.Combine(AppContext.BaseDirectory, "Fonts");

    public const string OwnRegular = "OpenSans-Regular.ttf";
    public const string OwnDisplay = "Comfortaa-Bold.ttf";

    public FontLibrary(GameLog log, string fontRoot = SystemFonts)
    {
        var prepared = TakePrepared(fontRoot) ?? Rasterize(fontRoot);
        (Regular, _ownsRegular) = Upload(prepared.Regular);
        (Bold, _ownsBold) = prepared.Bold == null ? (Regular, false) : Upload(prepared.Bold);
        log.Write(prepared.RegularPath == null ? "Font: no TrueType font found; using raylib's own." : $"Font: {prepared.RegularPath}, titles {prepared.BoldPath}");
    }

    /// <summary>Starts finding and drawing the fonts' glyphs on a worker; the next library made for that folder takes them.</summary>
    public static void Prepare(string fontRoot = SystemFonts)
    {
        lock (PreparedLock) _prepared ??= (fontRoot, Task.Run(() => Rasterize(fontRoot)));
    }

    private static Prepared? TakePrepared(string fontRoot)
    {
        Task<Prepared>? work;
        lock (PreparedLock)
        {
            if (_prepared is not { } p || p.Root != fontRoot) return null;
            work = p.Work;
            _prepared = null;
        }
        return work.GetAwaiter().GetResult();
    }

    private sealed record Prepared(string? RegularPath, string? BoldPath, Glyphs? Regular, Glyphs? Bold);

    /// <summary>A font's glyphs and atlas in memory, not yet on the GPU.</summary>
    private sealed record Glyphs(nint Infos, nint Recs, Image Atlas, int Count);

    private static Prepared Rasterize(string fontRoot)
    {
        var regularPath = FindFont(OwnFolder, [OwnRegular]) ?? FindFont(fontRoot, RegularNames);
        var boldPath = FindFont(OwnFolder, [OwnDisplay]) ?? FindFont(fontRoot, BoldNames) ?? regularPath;
        var regular = Draw(regularPath);
        return new Prepared(regular == null ? null : regularPath, boldPath, regular, boldPath == regularPath ? null : Draw(boldPath));
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>A few fully opaque texels of the bold font's atlas (inside its full block glyph, or a solid stroke), or none.</summary>
    public Rectangle? BoldWhiteTexels => _boldWhite ??= FindWhite(Bold);

    private Rectangle? _boldWhite;

    private const int FullBlock = 0x2588;

    // Shapes drawn with texture coordinates inside a glyph that is solid white share the font's
    // texture, so panels and the text on them go to the GPU in one batch instead of one per switch.
    // A face without the full block (the game's rounded display face) still has solid strokes: the middle of an I.
    private static readonly int[] SolidGlyphs = [FullBlock, 'I', 'l'];

    private static Rectangle? FindWhite(Font font)
    {
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        foreach (var codepoint in SolidGlyphs)
            if (FindWhite(font, codepoint) is { } found) return found;
        return null;
    }

    private static Rectangle? FindWhite(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        if (font.Glyphs[index].Value != codepoint) return null;
        var glyph = font.Glyphs[index].Image;
        var rec = font.Recs[index];
        if (glyph.Data == null || glyph.Width < 6 || glyph.Height < 6) return null;
        var cx = glyph.Width / 2;
        var cy = glyph.Height / 2;
        for (var y = cy - 1; y <= cy + 1; y++)
            for (var x = cx - 1; x <= cx + 1; x++)
                if (Raylib.GetImageColor(glyph, x, y).A != 255) return null;
        return new Rectangle(rec.X + cx - 0.5f, rec.Y + cy - 0.5f, 1f, 1f);
    }

    /// <summary>The first of the named files anywhere under the font folder.</summary>
    public static string? FindFont(string root, IReadOnlyList<string> names)
    {
        if (!Directory.Exists(root)) return null;
        foreach (var name in names)
        {
            try
            {
                var found = Directory.EnumerateFiles(root, name, SearchOption.AllDirectories).FirstOrDefault();
                if (found != null) return found;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    private static Glyphs? Draw(string? path)
    {
        if (path == null) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = new int[224 + 5];
        for (var i = 0; i < 224; i++) codepoints[i] = 32 + i;
        codepoints[224] = 0x20AC; codepoints[225] = 0x2022; codepoints[226] = 0x2026; codepoints[227] = 0x2013;
        codepoints[228] = FullBlock;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        // As raylib does: each glyph's image becomes its cut of the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        // The smaller levels are made here too, so the upload is all the window thread does.
        Raylib.ImageMipmaps(&atlas);
        return new Glyphs((nint)glyphs, (nint)recs, atlas, codepoints.Length);
    }

    private static (Font, bool) Upload(Glyphs? glyphs)
    {
        if (glyphs == null) return (Raylib.GetFontDefault(), false);
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = glyphs.Count,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)glyphs.Infos,
            Recs = (Rectangle*)glyphs.Recs,
            Texture = Raylib.LoadTextureFromImage(glyphs.Atlas),
        };
        Raylib.UnloadImage(glyphs.Atlas);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (_ownsBold) Raylib.UnloadFont(Bold);
        if (_ownsRegular) Raylib.UnloadFont(Regular);
    }
}
