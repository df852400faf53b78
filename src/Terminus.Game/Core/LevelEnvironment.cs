using Terminus.Game.Options;
using System.Numerics;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Core;

/// <summary>
/// Lights a level for the environment chosen in arcade play (<see cref="GameConstants.enviormentNo"/>):
/// 1 day, 2 evening, 3 night: the sun (or the moon), the sky, the haze. In the evening and at night the
/// vehicles' head lights and their beams, the street lamps' pools of light, lit windows and bus interiors show.
/// </summary>
public sealed class LevelEnvironment : Behaviour
{
    public const string HeadLightPrefix = "HeadLight";

    /// <summary>Scenery lights (lamp posts) whose glow, like the head lights, is lit only in the evening and at night.</summary>
    public const string NightLightPrefix = "NightLight";

    private sealed record Look(Vector3 Sun, Color SunColor, float SunIntensity, Color Ambient, Color SkyTop, Color SkyHorizon, Color Fog,
        float FogStart, float FogEnd, bool HeadLights, Color SunDisc, float SunDiscSize, float Stars, Color Moon, float WindowLight);

    // Day: a high, white sun in a deep blue sky that pales to the horizon, the haze the colour of the horizon.
    private static readonly Look Day = new(Vector3.Normalize(new Vector3(-0.45f, -1f, -0.35f)), new(255, 244, 224), 1.05f, new(125, 138, 160),
        new(52, 128, 222), new(196, 224, 248), new(196, 222, 246), 90f, 420f, HeadLights: false,
        SunDisc: new(255, 251, 232), SunDiscSize: 0.028f, Stars: 0f, Moon: new(0, 0, 0, 0), WindowLight: 0f);

    // Evening: a big warm sun low in the west, a violet sky over an orange horizon, warm haze.
    private static readonly Look Evening = new(Vector3.Normalize(new Vector3(-0.92f, -0.3f, -0.25f)), new(255, 164, 96), 0.9f, new(112, 92, 118),
        new(58, 62, 140), new(252, 152, 98), new(236, 150, 118), 60f, 320f, HeadLights: true,
        SunDisc: new(255, 196, 120), SunDiscSize: 0.05f, Stars: 0.15f, Moon: new(0, 0, 0, 0), WindowLight: 0.55f);

    // Night: blue moonlight from high up, a dark sky with stars and the moon, a dark blue haze; lamps and windows light the town.
    private static readonly Look Night = new(Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f)), new(140, 160, 225), 0.4f, new(46, 54, 86),
        new(6, 10, 28), new(28, 38, 72), new(24, 32, 60), 40f, 240f, HeadLights: true,
        SunDisc: new(0, 0, 0, 0), SunDiscSize: 0.03f, Stars: 1f, Moon: new(235, 238, 255), WindowLight: 1f);

    // Night over a floodlit course: the same moon, but the haze holds the floodlights' glow, so the horizon and the
    // drop below the decks read in a lighter blue and the course stands out against them.
    private static readonly Look FloodlitNight = Night with
    {
        SunIntensity = 0.45f,
        Ambient = new(60, 68, 104),
        SkyTop = new(8, 13, 38),
        SkyHorizon = new(66, 76, 124),
        Fog = new(46, 54, 92),
        FogStart = 60f,
        FogEnd = 300f,
    };

    public int Applied { get; private set; }

    /// <summary>An open course under the sky (a stunt course) rather than a town: its nights are floodlit.</summary>
    public bool Floodlit { get; set; }

    protected override void OnCreated()
    {
        Applied = GameConstants.enviormentNo;
        var look = Applied switch { 2 => Evening, 3 => Floodlit ? FloodlitNight : Night, _ => Day };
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
            lighting.SunDisc = look.SunDisc;
            lighting.SunDiscSize = look.SunDiscSize;
            lighting.Stars = look.Stars;
            lighting.Moon = look.Moon;
        }
        var flares = new List<LightFlare>();
        GameObject.Scene.FindAllOfTypeIncludingHidden(flares);
        foreach (var flare in flares)
            if (flare.Name.StartsWith(HeadLightPrefix, StringComparison.Ordinal) || flare.Name.StartsWith(NightLightPrefix, StringComparison.Ordinal))
                flare.Enabled = look.HeadLights;
        LightTheTown(look.WindowLight);
    }

    /// <summary>
    /// After dark: the lamps' pools (unless the graphics settings leave them out) and the beams ahead of the headlights
    /// show, windows, bus interiors and a course's glowing parts glow.
    /// </summary>
    private void LightTheTown(float windowLight)
    {
        var scene = GameObject.Scene;
        var lights = new List<NightOnly>();
        scene.FindAllOfTypeIncludingHidden(lights);
        var pools = GameOptions.LampPools.IsOn(Settings);
        foreach (var light in lights) light.GameObject.SetActive(windowLight > 0f && (pools || light.GameObject.Name != NightParts.LampPool));
        if (windowLight <= 0f) return;
        var glows = new List<NightGlow>();
        scene.FindAllOfTypeIncludingHidden(glows);
        foreach (var glow in glows)
            if (glow.GameObject.GetBehaviour<MeshRenderer>() is { } part)
                part.Material.Emissive = glow.Glow.Shade(-(1f - windowLight) * 0.5f);
        var parts = new List<MeshRenderer>();
        scene.FindAllOfTypeIncludingHidden(parts);
        foreach (var part in parts)
        {
            if (part.Name == NightParts.LitWindow)
            {
                var colour = TownVariety.At(part.Transform.Position, 5).Pick(TownVariety.LitWindows);
                part.Material.Color = colour.Shade(-0.35f);
                part.Material.Emissive = colour.Shade(-0.3f - (1f - windowLight) * 0.5f);
            }
            else if (Array.IndexOf(InteriorNames, part.Name) >= 0)
            {
                part.Material.Emissive = Interior.Shade(-(1f - windowLight) * 0.5f);
            }
            else if (part.Name == NightParts.BusSeats)
            {
                // Seats catch the ceiling's light: dimmer than the lining, so that they stand out against it.
                part.Material.Emissive = part.Material.Color.Shade(-0.45f - (1f - windowLight) * 0.4f);
            }
        }
    }

    /// <summary>The glass of the buses and the lining behind it, lit from inside after dark.</summary>
    public static readonly string[] InteriorNames = [NightParts.BusWindows, NightParts.BusInterior];

    private static readonly Color Interior = new(96, 86, 62);
}
