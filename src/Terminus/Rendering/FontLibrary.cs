using Raylib_cs;
using Terminus.Platform.Services;

namespace Terminus.Rendering;

/// <summary>
/// The fonts the host draws with: the game's own (a clear face for text, a rounded display face for titles
/// and bold captions, in Fonts beside the executable), else a system TrueType font (DejaVu, Liberation,
/// Noto), else raylib's own. Loaded large with Latin-1, so text stays smooth when drawn big or in the world.
/// </summary>
internal sealed unsafe class FontLibrary : IDisposable
{
    public const int BaseSize = 64;

    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf"];

    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <summary>The game's own faces, shipped in this folder beside the executable with their licences.</summary>
    public static readonly string OwnFolder = Path.Combine(AppContext.BaseDirectory, "Fonts");

    public const string OwnRegular = "OpenSans-Regular.ttf";
    public const string OwnDisplay = "Comfortaa-Bold.ttf";

    public FontLibrary(GameLog log, string fontRoot = "/usr/share/fonts", string? ownFolder = null)
    {
        ownFolder ??= OwnFolder;
        var regularPath = FindFont(ownFolder, [OwnRegular]) ?? FindFont(fontRoot, RegularNames);
        var boldPath = FindFont(ownFolder, [OwnDisplay]) ?? FindFont(fontRoot, BoldNames) ?? regularPath;
        (Regular, _ownsRegular) = Load(regularPath);
        (Bold, _ownsBold) = boldPath == regularPath ? (Regular, false) : Load(boldPath);
        log.Write(regularPath == null ? "Font: no TrueType font found; using raylib's own." : $"Font: {regularPath}, titles {boldPath}");
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>A few fully opaque texels of the bold font's atlas (inside its full block glyph), or none.</summary>
    public Rectangle? BoldWhiteTexels => _boldWhite ??= FindWhite(Bold);

    private Rectangle? _boldWhite;

    private const int FullBlock = 0x2588;

    // Shapes drawn with texture coordinates inside a glyph that is solid white share the font's
    // texture, so panels and the text on them go to the GPU in one batch instead of one per switch.
    private static Rectangle? FindWhite(Font font)
    {
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        var index = Raylib.GetGlyphIndex(font, FullBlock);
        if (font.Glyphs[index].Value != FullBlock) return null;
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

    private static (Font, bool) Load(string? path)
    {
        if (path == null) return (Raylib.GetFontDefault(), false);
        var codepoints = new int[224 + 5];
        for (var i = 0; i < 224; i++) codepoints[i] = 32 + i;
        codepoints[224] = 0x20AC; codepoints[225] = 0x2022; codepoints[226] = 0x2026; codepoints[227] = 0x2013;
        codepoints[228] = FullBlock;
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0) return (Raylib.GetFontDefault(), false);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (_ownsBold) Raylib.UnloadFont(Bold);
        if (_ownsRegular) Raylib.UnloadFont(Regular);
    }
}
