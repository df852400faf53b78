using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>Breathes a transparency group's opacity between a fifth and full.</summary>
public sealed class GalleryFade : Behaviour
{
    public TransparencyGroup? Group;

    protected override void OnFrame()
    {
        if (Group == null) return;
        Group.Alpha = 0.6f + 0.4f * MathF.Sin((float)Time.Time * 2f);
    }
}
