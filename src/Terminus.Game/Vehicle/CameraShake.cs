using Terminus.Platform.Storage;
using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Vehicle;

/// <summary>A gentle, continuous hand-held sway for a free-standing camera: a slow wide drift plus a fast small one.</summary>
public sealed class CameraShake : Behaviour
{
    private Vector3 initPos;
    public float bigRadius = 3f;
    public float bigSpeed = 0.5f;
    public float smallRadius = 0.5f;
    public float smallSpeed = 2f;
    private Noise? noiseBigX, noiseBigY, noiseSmallX, noiseSmallY;

    protected override void OnFirstFrame()
    {
        initPos = Transform.Position;
        noiseBigX = new Noise(bigSpeed, Services, Time);
        noiseBigY = new Noise(bigSpeed, Services, Time);
        noiseSmallX = new Noise(smallSpeed, Services, Time);
        noiseSmallY = new Noise(smallSpeed, Services, Time);
    }

    /// <summary>The stored switch: 1 (the default) sways the camera, 0 keeps it still.</summary>
    public const string EnabledKey = "CameraShake";

    public static bool IsOn(ISettingsStore settings) => settings.GetInt(EnabledKey, 1) != 0;

    protected override void OnFrame()
    {
        if (!IsOn(Settings))
        {
            Transform.Position = initPos;
            return;
        }
        var bigX = noiseBigX!.Update();
        var smallX = noiseSmallX!.Update();
        var bigY = noiseBigY!.Update();
        var smallY = noiseSmallY!.Update();
        Transform.Position = initPos + new Vector3(bigX * bigRadius + smallX * smallRadius, bigY * bigRadius + smallY * smallRadius, 0f);
    }
}
