namespace Terminus.Rendering;

/// <summary>Something drawn flat over the world, in order: the interface, then ads, dialogs and toasts.</summary>
internal interface IScreenLayer
{
    /// <summary>Draws into a target of the given pixel size; <paramref name="pixelScale"/> is 2 for a double-size screenshot.</summary>
    void Draw(int width, int height, float pixelScale);
}
