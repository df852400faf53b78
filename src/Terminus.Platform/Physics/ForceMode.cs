namespace Terminus.Platform.Physics;

/// <summary>How a vector given to <see cref="RigidBody.AddForce"/> changes the velocity in one physics step.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting for one step: Δv = F·dt / m.</summary>
    Force,
    /// <summary>m/s², acting for one step, whatever the mass: Δv = a·dt.</summary>
    Acceleration,
    /// <summary>N·s, at once: Δv = J / m.</summary>
    Impulse,
    /// <summary>m/s, at once, whatever the mass: Δv = v.</summary>
    VelocityChange,
}
