using Raylib_cs;

namespace Terminus.Ui;

/// <summary>
/// GPU copies of the interface's code-made textures, uploaded on first draw and again when their pixels
/// change. A texture drawn in the scene that is ending or in the one before stays uploaded, so that
/// going back to a menu (its shared pictures and backdrop) uploads nothing.
/// </summary>
internal sealed unsafe class UiTextures : IDisposable
{
    private readonly Dictionary<Platform.Ui.Widgets.Texture, (Texture2D Gpu, int Version, int Scene)> _uploaded = new();
    private readonly List<Platform.Ui.Widgets.Texture> _stale = new();
    private int _scene;

    public Texture2D For(Platform.Ui.Widgets.Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                if (entry.Scene != _scene) _uploaded[texture] = (entry.Gpu, entry.Version, _scene);
                return entry.Gpu;
            }
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, pixels);
            _uploaded[texture] = (entry.Gpu, texture.Version, _scene);
            return entry.Gpu;
        }
        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        _uploaded[texture] = (gpu, texture.Version, _scene);
        return gpu;
    }

    /// <summary>A scene is ending: frees what neither it nor the scene before it drew.</summary>
    public void SceneEnded()
    {
        _stale.Clear();
        foreach (var (texture, entry) in _uploaded)
            if (entry.Scene < _scene - 1) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_uploaded[texture].Gpu);
            _uploaded.Remove(texture);
        }
        _scene++;
    }

    /// <summary>Frees every texture.</summary>
    public void Clear()
    {
        foreach (var (gpu, _, _) in _uploaded.Values) Raylib.UnloadTexture(gpu);
        _uploaded.Clear();
    }

    public void Dispose() => Clear();
}
