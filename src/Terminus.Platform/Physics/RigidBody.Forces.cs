using System.Numerics;
using Jitter2.LinearMath;
using Terminus.Platform.Time;

namespace Terminus.Platform.Physics;

public sealed partial class RigidBody
{
    /// <summary>
    /// Pushes the body along a world-axis vector. Every mode acts at once as the velocity change it
    /// would make over one physics step, so a force added in a physics step counts in that step.
    /// Kinematic and unregistered bodies ignore it.
    /// </summary>
    public void AddForce(Vector3 vector, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        var impulse = ToImpulse(vector, mode);
        Body.ApplyImpulse(impulse);
        World?.NoteWoken(this);
    }

    /// <summary>As <see cref="AddForce"/>, with the vector in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 vector, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(vector, Rotation), mode);

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 vector, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        JVector impulse = ToImpulse(vector, mode);
        JVector at = worldPoint;
        Body.ApplyImpulse(impulse, at);
        World?.NoteWoken(this);
    }

    /// <summary>Turns the body about a world axis; the modes read as for forces, with inertia in place of mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body == null || _isKinematic) return;
        var dt = GameClock.PhysicsStep;
        JVector change;
        switch (mode)
        {
            case ForceMode.Force:
            case ForceMode.Impulse:
                JVector angularImpulse = mode == ForceMode.Force ? torque * dt : torque;
                change = JVector.Transform(angularImpulse, Body.Data.InverseInertiaWorld);
                break;
            case ForceMode.Acceleration:
                change = torque * dt;
                break;
            default:
                change = torque;
                break;
        }
        Body.AngularVelocity += change;
        Wake();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>Applies an impulse (N·s) at a world point right away; what vehicles and characters use.</summary>
    internal void ApplyImpulse(in JVector impulse, in JVector worldPoint, bool wake = true) => Body!.ApplyImpulse(impulse, worldPoint, wake);

    private JVector ToImpulse(Vector3 v, ForceMode mode) => mode switch
    {
        ForceMode.Force => v * GameClock.PhysicsStep,
        ForceMode.Acceleration => v * (GameClock.PhysicsStep * _mass),
        ForceMode.Impulse => v,
        _ => v * _mass,
    };
}
