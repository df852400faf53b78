using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Core;

/// <summary>
/// Lights a level for the environment chosen in arcade play (<see cref="GameConstants.enviormentNo"/>):
/// 1 day, 2 evening, 3 night. Vehicles' head lights are on in the evening and at night.
/// </summary>
public sealed class LevelEnvironment : Behaviour
{
    public const string HeadLightPrefix = "HeadLight";

    /// <summary>Scenery lights (lamp posts) whose glow, like the head lights, is lit only in the evening and at night.</summary>
    public const string NightLightPrefix = "NightLight";

    private sealed record Look(Vector3 Sun, Color SunColor, float SunIntensity, Color Ambient, Color SkyTop, Color SkyHorizon, Color Fog,
        float FogStart, float FogEnd, bool HeadLights);

    private static readonly Look Day = new(Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f)), new(255, 246, 230), 1f, new(120, 130, 150),
        new(94, 160, 230), new(200, 225, 245), new(200, 220, 240), 80f, 400f, HeadLights: false);

    private static readonly Look Evening = new(Vector3.Normalize(new Vector3(-0.9f, -0.35f, -0.2f)), new(255, 170, 110), 0.85f, new(110, 90, 110),
        new(70, 80, 150), new(250, 160, 110), new(230, 160, 130), 60f, 320f, HeadLights: true);

    private static readonly Look Night = new(Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)), new(150, 170, 230), 0.35f, new(40, 48, 75),
        new(8, 12, 30), new(30, 40, 75), new(20, 26, 48), 40f, 240f, HeadLights: true);

    public int Applied { get; private set; }

    protected override void OnCreated()
    {
        Applied = GameConstants.enviormentNo;
        var look = Applied switch { 2 => Evening, 3 => Night, _ => Day };
        var lighting = GameObject.Scene.FindShownOfType<SceneLighting>();
        if (lighting != null)
        {
            lighting.SunDirection = look.Sun;
            lighting.SunColor = look.SunColor;
            lighting.SunIntensity = look.SunIntensity;
            lighting.Ambient = look.Ambient;
            lighting.SkyTop = look.SkyTop;
            lighting.SkyHorizon = look.SkyHorizon;
            lighting.FogColor = look.Fog;
            lighting.FogStart = look.FogStart;
            lighting.FogEnd = look.FogEnd;
        }
        var flares = new List<LightFlare>();
        GameObject.Scene.FindAllOfTypeIncludingHidden(flares);
        foreach (var flare in flares)
            if (flare.Name.StartsWith(HeadLightPrefix, StringComparison.Ordinal) || flare.Name.StartsWith(NightLightPrefix, StringComparison.Ordinal))
                flare.Enabled = look.HeadLights;
    }
}
