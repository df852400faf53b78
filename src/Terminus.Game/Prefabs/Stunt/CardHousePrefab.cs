/*
 * Builds a triangular stack of cards in the x-y plane, centred on the foot point. Create derives
 * the spacing from the lean angle, then works upwards, each row one pair shorter than the row
 * below, and passes every position and rotation to Card. Card makes a tagged body under the house
 * object, so placement is relative to the foot. Three rows give 12 leaning and 3 flat cards.
 */
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>A house of playing cards: rows of leaning pairs with flat cards across them, every card tagged and held still until the house falls.</summary>
public static class CardHousePrefab
{
    public static readonly Vector3 CardSize = new(1.4f, 2f, 0.08f);
    public const float CardMass = 3f, Lean = 18f;
    public static readonly Color Face = new(250, 248, 240);
    public static readonly Color Back = new(200, 40, 60);

    /// <param name="foot">The middle of the bottom row, on the deck top.</param>
    public static void Create(Scene scene, Transform parent, string name, Vector3 foot, int rows, string cardTag)
    {
        var house = scene.CreateObject(name, parent);
        house.Transform.Position = foot;
        var lean = Lean * MathF.PI / 180f;
        // A card 2 high at 18 degrees reaches about 1.90 up and covers about 0.62 along x, so
        // pairs stand about 1.54 apart.
        var h = CardSize.Y * MathF.Cos(lean);
        var spread = CardSize.Y * MathF.Sin(lean);
        var pitch = spread * 2f + 0.3f;
        for (var row = 0; row < rows; row++)
        {
            var pairs = rows - row;
            // Adding the card thickness leaves room for the flat cards, whose tops end level with
            // the next row's feet.
            var y = row * (h + CardSize.Z);
            for (var p = 0; p < pairs; p++)
            {
                var x = (p - (pairs - 1) / 2f) * pitch;
                // The lean is applied first, then the quarter turn that brings it along x; the
                // sign of side makes both tops meet at x.
                for (var side = -1; side <= 1; side += 2)
                    Card(scene, house.Transform, new Vector3(x + side * spread / 2f, y + h / 2f, 0f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -side * lean), cardTag);
                // Each flat card bridges two neighbouring pairs and lies directly under a pair of
                // the next row, so the top row gets none.
                if (p < pairs - 1 && row < rows - 1)
                    Card(scene, house.Transform, new Vector3(x + pitch / 2f, y + h + CardSize.Z / 2f, 0f),
                        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), cardTag);
            }
        }
    }

    private static void Card(Scene scene, Transform house, Vector3 at, Quaternion rotation, string tag)
    {
        var card = scene.CreateObject("Card", house);
        card.Tag = tag;
        card.Transform.LocalPosition = at;
        card.Transform.LocalRotation = rotation;
        card.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = CardMass;
            b.IsKinematic = true;
        });
        card.AddBehaviour<BoxCollider>(c => c.Size = CardSize);
        card.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Box;
            m.Size = CardSize;
            m.Material = new Material(Face);
        });
        // At 1.1 times the thickness the panel stands 0.004 proud of both faces, so it shows from
        // either side.
        PrefabParts.Mesh(card, "CardBack", MeshShape.Box, CardSize * new Vector3(0.8f, 0.85f, 1.1f), Vector3.Zero, Back);
    }
}
