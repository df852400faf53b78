/*
 * Holds the tag strings that the stunt behaviours compare with or search for, so each value must
 * match the tag set on the scene's objects.
 */
namespace Terminus.Game.Stunts;

/// <summary>The tags by which the stunt courses' objects recognise each other.</summary>
public static class StuntTags
{
    public const string Player = "Player";
    public const string SitCar = "sitcar";
    public const string Barrier = "barrier";
    /// <summary>
    /// Shared by BasketScript and RingsScript, so changing it affects both baskets and rings.
    /// </summary>
    public const string Basket = "basket";
    public const string Stunt = "stunt";
    public const string PushMarker = "cubetag";
    public const string Football = "football";
    public const string Cards = "cards";
    public const string AllCards = "allcards";
    public const string Item = "item";
    public const string CardsZone = "tri";
    public const string AllCardsZone = "tria";
    public const string FootballGroup1 = "football1";
    public const string FootballGroup2 = "football2";
    public const string FootballGroup3 = "football3";
}
