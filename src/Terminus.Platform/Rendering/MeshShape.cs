namespace Terminus.Platform.Rendering;

/// <summary>The shapes the renderer draws. Sizes are full extents along the object's local axes.</summary>
public enum MeshShape
{
    /// <summary>Size X × Y × Z.</summary>
    Box,
    /// <summary>Size X × Y × Z as diameters (an ellipsoid when they differ).</summary>
    Sphere,
    /// <summary>Upright along Y: diameter X (and Z), height Y.</summary>
    Cylinder,
    /// <summary>Upright along Y: diameter X, overall height Y including the end caps.</summary>
    Capsule,
    /// <summary>Flat in X–Z, facing +Y: size X × Z.</summary>
    Plane,
    /// <summary>Ring in the X–Z plane: outer diameter X, tube thickness Y.</summary>
    Torus,
    /// <summary>A ramp: full height Y at the back (+Z), rising from zero at the front (−Z); width X, length Z.</summary>
    Wedge,
    /// <summary>A box with rounded vertical edges (bus bodies): size X × Y × Z.</summary>
    RoundedBox,
}
