using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Stunts;

/// <summary>Gathers the shown objects of a tag into a list the caller keeps, so that a search every frame allocates nothing.</summary>
internal static class TaggedObjects
{
    public static void Gather(Scene scene, string tag, List<GameObject> into)
    {
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.IsDestroyed && o.ActiveInHierarchy && o.CompareTag(tag)) into.Add(o);
        }
    }
}
