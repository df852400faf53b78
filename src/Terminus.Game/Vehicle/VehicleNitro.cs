/*
 * Boosts a bus while a held flag is set: the two button methods set or clear that flag and switch
 * the afterburners, and each physics step reads it to push the body and widen the view, or to
 * narrow the view again. The flag lives in process-wide state, so all instances share it. Camera
 * and afterburners are looked up at creation, before the first frame clears the flag and hides the
 * flames.
 */
using Terminus.Game.Core;
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Vehicle;

/// <summary>
/// While the nitro button is held: pushes the bus forward up to a speed cap, shows the two afterburners
/// and widens the main camera's view; once released the view narrows back.
/// </summary>
public sealed class VehicleNitro : Behaviour
{
    public enum Mode
    {
        Acceleration = 0,
        Impulse = 1,
    }

    public const float WidenPerSecond = 40f;
    public const float NarrowPerSecond = 60f;

    public Mode mode = Mode.Acceleration;
    public float value = 10f;
    public float maxVelocity = 50f;
    /// <summary>
    /// The view at rest; CameraOptions moves it and EndLook together, keeping their gap: 60 and 80
    /// become 70 and 90 when the player picks 70.
    /// </summary>
    public float startLook;
    public float EndLook;
    public static bool NitroClicked
    {
        get => ProcessWide.Current.NitroHeld;
        set => ProcessWide.Current.NitroHeld = value;
    }
    public GameObject? Car1AfterBurner1;
    public GameObject? Car1AfterBurner2;
    private RigidBody? m_rigidbody;
    private bool isNitro;
    private Camera? _mainCamera;

    /// <summary>True while the boost is pushing the bus (held, and below its top speed).</summary>
    public bool IsBoosting => isNitro;

    protected override void OnCreated()
    {
        _mainCamera = Find(Camera.MainCameraName)?.GetBehaviour<Camera>();
        Car1AfterBurner1 = Find("Afterburner1");
        Car1AfterBurner2 = Find("Afterburner2");
    }

    protected override void OnEnabled() => m_rigidbody = GetBehaviour<RigidBody>();

    protected override void OnFirstFrame()
    {
        NitroClicked = false;
        Car1AfterBurner1?.SetActive(false);
        Car1AfterBurner2?.SetActive(false);
    }

    public void NitroButtonClickedDown1()
    {
        NitroClicked = true;
        Car1AfterBurner1?.SetActive(true);
        Car1AfterBurner2?.SetActive(true);
    }

    public void NitroButtonClickedUp1()
    {
        NitroClicked = false;
        Car1AfterBurner1?.SetActive(false);
        Car1AfterBurner2?.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        // Without a main camera the step ends here, so the bus gets no push either.
        if (_mainCamera == null) return;
        var dt = Time.DeltaTime;
        if (mode == Mode.Acceleration)
        {
            if (NitroClicked)
            {
                // At the cap the push and widening stop, but isNitro keeps its value, so a widened
                // view holds until release.
                if (m_rigidbody != null && m_rigidbody.Velocity.Length() < maxVelocity)
                {
                    isNitro = true;
                    // Forward is the body's local negative Z, hence the minus.
                    m_rigidbody.AddRelativeForce(new Vector3(0f, 0f, -value), ForceMode.Acceleration);
                    if (_mainCamera.FieldOfView < EndLook)
                    {
                        _mainCamera.FieldOfView += WidenPerSecond * dt;
                        if (_mainCamera.FieldOfView > EndLook) _mainCamera.FieldOfView = EndLook;
                    }
                }
            }
            else
            {
                isNitro = false;
            }
        }
        if (_mainCamera.FieldOfView > startLook && !isNitro) _mainCamera.FieldOfView -= NarrowPerSecond * dt;
        // Catches the overshoot: at 0.02 s a step takes off 1.2, so 60.5 falls to 59.3 and returns
        // to 60.
        if (_mainCamera.FieldOfView < startLook && !isNitro) _mainCamera.FieldOfView = startLook;
    }
}
