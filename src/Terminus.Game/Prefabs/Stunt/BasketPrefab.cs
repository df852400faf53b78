using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// A basket the giant ball is rolled through: a hoop standing over the lane (the basket's first child,
/// the part that lights up once scored) and the lane-wide zone (tag "basket") beside it.
/// </summary>
public static class BasketPrefab
{
    public const string HoopName = "Hoop", TriggerName = "BasketTrigger";
    public static readonly Color HoopColor = new(235, 90, 40);
    public static readonly Color Scored = new(255, 215, 60);
    public static readonly Color NetColor = new(250, 250, 250, 110);
    public static readonly Color HoopNight = new(255, 120, 50), PostNight = new(80, 82, 96);

    public static Material ScoredLook() => new(Scored, Scored) { Unlit = true };

    /// <param name="foot">The middle of the lane floor under the hoop.</param>
    public static GameObject Create(Scene scene, Transform parent, string name, Vector3 foot, float laneWidth, float diameter)
    {
        var basket = scene.CreateObject(name, parent);
        basket.Transform.Position = foot;
        var hoop = NightGlow.On(PrefabParts.Mesh(basket, HoopName, MeshShape.Torus, new Vector3(diameter, 0.8f, diameter), new Vector3(0f, diameter / 2f - 0.6f, 0f),
            HoopColor), HoopNight);
        hoop.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var side in new[] { -1f, 1f })
            NightGlow.On(PrefabParts.Mesh(basket, "Post", MeshShape.Cylinder, new Vector3(0.5f, diameter + 1f, 0.5f), new Vector3(side * diameter / 2f, (diameter + 1f) / 2f, 0f),
                new Color(90, 90, 96)), PostNight);
        PrefabParts.Mesh(basket, "Net", MeshShape.Box, new Vector3(diameter - 1f, 1.2f, 0.1f), new Vector3(0f, diameter - 1.6f, 0f), NetColor);

        var trigger = scene.CreateObject(TriggerName, basket.Transform);
        trigger.Tag = StuntTags.Basket;
        trigger.Transform.LocalPosition = new Vector3(0f, diameter / 2f, 0f);
        trigger.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(laneWidth, diameter + 4f, 2f);
            c.IsTrigger = true;
        });
        return basket;
    }
}
