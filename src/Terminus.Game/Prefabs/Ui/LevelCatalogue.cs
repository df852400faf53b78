/*
 * Holds a fixed table of display text, filled when the class is initialised and looked up by
 * position.
 */
using Terminus.Game.Prefabs.Characters;
using Terminus.Game.Prefabs.LevelScreen;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Game.Scenes;
using Terminus.Game.Scenes.Levels;
using Terminus.Platform.Ui;

namespace Terminus.Game.Prefabs.Ui;

/// <summary>The ten numbered levels as the menus present them: name, objective and its icon.</summary>
public static class LevelCatalogue
{
    /// <summary>
    /// Entries carry no number, so their order alone tells the levels apart: index 0 is First Stops
    /// and index 9 is Jump Park. The counts in the objectives, such as 20 boxes, are plain words
    /// here, and icons repeat (Star serves two levels), so an icon can't identify a level.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, string Objective, string Icon)> Levels =
    [
        ("First Stops", "Pick up and drop passengers", IconNames.Door),
        ("Hotel Valet", "Park at the hotel", IconNames.Enter),
        ("Traffic Stop", "Stop for the police", IconNames.Info),
        ("Box Smash", "Knock over 20 boxes", IconNames.Star),
        ("Barrier Run", "Break 10 barriers", IconNames.Flag),
        ("Beat the Clock", "Reach every checkpoint", IconNames.Clock),
        ("Ring Road", "Drive through the rings", IconNames.Nitro),
        ("Basket Case", "Score in the baskets", IconNames.Star),
        ("Cannon Ball", "Fly from the cannon", IconNames.Nitro),
        ("Jump Park", "Land every jump", IconNames.Flag),
    ];
}
