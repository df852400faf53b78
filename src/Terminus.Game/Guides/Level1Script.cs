using System.Globalization;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guides;

/// <summary>
/// On the bus: every box it touches counts once (the box is untagged), and the twentieth completes the
/// level. The counter shows the boxes counted before the completing one, and goes on counting after it.
/// </summary>
[LooksUp(GameplayScript.LevelEndName)]
public sealed class Level1Script : Behaviour
{
    public const string BoxTag = "box";
    public const int Goal = 20;

    public int totalbox;
    [SetInScene] public Label? boxCount;
    public bool isComplete;

    protected override void OnFirstFrame()
    {
        totalbox = 0;
        isComplete = false;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.GameObject.CompareTag(BoxTag)) return;
        collision.GameObject.Tag = Tags.Untagged;
        if (totalbox == Goal - 1 && !isComplete)
        {
            isComplete = true;
            CompletionAnnouncement.Announce(this);
            return;
        }
        totalbox++;
        boxCount!.Text = totalbox.ToString(CultureInfo.InvariantCulture) + " /" + Goal.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowGameComplete() => FindObjectOfType<GameplayScript>()!.ShowGameComplete();
}
