using Raylib_cs;

namespace Terminus.Desktop;

/// <summary>
/// Writes the icon files the packages carry, all from <see cref="WindowIcon"/>'s painting: a PNG at each
/// size freedesktop's hicolor theme and macOS use (terminus-SIZE.png), terminus.ico and terminus.icns.
/// </summary>
internal static class IconFiles
{
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static void Write(string folder)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in PngSizes)
        {
            var path = Path.Combine(folder, $"terminus-{size}.png");
            var image = WindowIcon.Paint(size);
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!saved) throw new IOException($"could not write {path}");
            pngs[size] = File.ReadAllBytes(path);
        }
        File.WriteAllBytes(Path.Combine(folder, "terminus.ico"), IconContainers.Ico(IconContainers.IcoSizes.Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "terminus.icns"), IconContainers.Icns(IconContainers.IcnsTypes.Select(t => (t.Type, pngs[t.Size])).ToList()));
    }
}
