namespace Terminus.Rendering;

/// <summary>Something drawn flat over the world, in order: the interface, then ads, dialogs and toasts.</summary>
internal interface IScreenLayer
{
    /// <summary>Draws into a target of the given pixel size; <paramref name="pixelScale"/> is 2 for a double-size screenshot.</summary>
    void Draw(int width, int height, float pixelScale);

    /// <summary>Whether its first drawing fills the whole target with opaque colour, so nothing under it need be drawn.</summary>
    bool CoversScreen(int width, int height) => false;

    /// <summary>Whether it would draw exactly what it drew the last time this was asked (remembering what it draws now).</summary>
    bool SameAsBefore(int width, int height) => false;
}
