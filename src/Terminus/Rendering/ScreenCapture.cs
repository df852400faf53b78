using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>Draws the current frame again into an off-screen target of any multiple of the window size and saves it as a PNG.</summary>
internal static class ScreenCapture
{
    /// <summary>Saves the frame; false when the folder or file cannot be written.</summary>
    public static bool Save(FrameRenderer frame, string path, int scale)
    {
        scale = Math.Clamp(scale, 1, 8);
        var width = Raylib.GetScreenWidth() * scale;
        var height = Raylib.GetScreenHeight() * scale;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        frame.PrepareOffscreen(width, height);
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            frame.Draw(width, height, scale);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Blending leaves the target's alpha below one under see-through things; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return saved;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
