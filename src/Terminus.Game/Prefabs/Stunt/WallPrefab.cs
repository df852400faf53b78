/*
 * Builds a wall from three solid blocks, one each side of the opening and one above it, then edges
 * the hole with thin painted bars. The opening starts at deck level, so there is no bar below it.
 */
using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>A wall across the track with a big opening to jump the bus through, painted like a target round the hole.</summary>
public static class WallPrefab
{
    public static readonly Color Brick = new(190, 80, 60);
    public static readonly Color Target = new(250, 220, 60);
    public static readonly Color BrickNight = new(120, 50, 36), TargetNight = new(255, 226, 70);

    /// <param name="foot">The middle of the wall at deck level.</param>
    /// <returns>The centre of the opening.</returns>
    public static Vector3 Create(Scene scene, Transform parent, string name, Vector3 foot, float trackWidth, Vector2 opening, float height)
    {
        var wall = scene.CreateObject(name, parent);
        // Set before the frame bars are added: their offsets are relative to the wall, while the
        // blocks get positions that already include foot.
        wall.Transform.Position = foot;
        // Needs opening.X below trackWidth; a track of 16 with an opening of 8 gives sides 4 wide,
        // centred at x = ±6.
        var side = (trackWidth - opening.X) / 2f;
        foreach (var s in new[] { -1f, 1f })
            NightGlow.On(PrefabParts.SolidBlock(scene, "WallSide", foot + new Vector3(s * (opening.X + side) / 2f, height / 2f, 0f), new Vector3(side, height, 1f),
                Quaternion.Identity, Brick, wall.Transform), BrickNight);
        // Fills from opening.Y up to height, so height must exceed opening.Y.
        NightGlow.On(PrefabParts.SolidBlock(scene, "WallTop", foot + new Vector3(0f, (opening.Y + height) / 2f, 0f), new Vector3(opening.X, height - opening.Y, 1f),
            Quaternion.Identity, Brick, wall.Transform), BrickNight);
        // The extra 1 in width covers the tops of both 0.5 wide side bars; depth 1.05 keeps the
        // paint proud of the 1 deep blocks.
        NightGlow.On(PrefabParts.Mesh(wall, "Frame", MeshShape.Box, new Vector3(opening.X + 1f, 0.5f, 1.05f), new Vector3(0f, opening.Y + 0.25f, 0f), Target), TargetNight);
        foreach (var s in new[] { -1f, 1f })
            NightGlow.On(PrefabParts.Mesh(wall, "Frame", MeshShape.Box, new Vector3(0.5f, opening.Y, 1.05f), new Vector3(s * (opening.X + 0.5f) / 2f, opening.Y / 2f, 0f), Target),
                TargetNight);
        return foot + new Vector3(0f, opening.Y / 2f, 0f);
    }
}
