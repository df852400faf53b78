// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Game.Stunts;

/// <summary>
/// On the bus: a prop it runs into falls free; the card-house zones bring every card of their house
/// down at once, and only the first time.
/// </summary>
public sealed class triangles : Behaviour
{
    public List<GameObject> cards = new();
    public List<GameObject> cards1 = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(StuntTags.Item)) Release(collision.GameObject);
    }

    protected override void OnZoneEnter(Collider other)
    {
        var zone = other.GameObject;
        if (zone.CompareTag(StuntTags.CardsZone)) Collapse(zone, StuntTags.Cards, cards);
        else if (zone.CompareTag(StuntTags.AllCardsZone)) Collapse(zone, StuntTags.AllCards, cards1);
    }

    private void Collapse(GameObject zone, string tag, List<GameObject> into)
    {
        FindAllWithTag(tag, into);
        zone.Tag = Tags.Untagged;
        foreach (var card in into) Release(card);
    }

    private static void Release(GameObject prop)
    {
        var body = prop.GetBehaviour<RigidBody>();
        if (body != null) body.IsKinematic = false;
    }
}
