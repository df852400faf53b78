using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Scripting;

namespace Terminus.Platform.Validation;

/// <summary>
/// Whether the names that code, walkthroughs and level definitions rely on are in a built scene: an object
/// of that name or tag, a path below some object, an operation some behaviour has, a control bound to it.
/// Hidden objects count: much of a level is built hidden and shown as it goes.
/// </summary>
public static class SceneLint
{
    public static bool Has(Scene scene, NameReference reference) => reference.Kind switch
    {
        NameKind.Object => Live(scene).Any(o => o.Name == reference.Name),
        NameKind.Tag => Live(scene).Any(o => o.CompareTag(reference.Name)),
        NameKind.ChildPath => Live(scene).Any(o => o.Transform.Find(reference.Name) != null),
        NameKind.Operation => Live(scene).Any(o => o.Behaviours.Any(b => OperationTable.Find(b.GetType(), reference.Name) != null)),
        NameKind.Click => ControlFinder.Find(scene, reference.Name, reference.Argument, ControlUse.Click).Count > 0,
        NameKind.Hold => ControlFinder.Find(scene, reference.Name, reference.Argument, ControlUse.Hold).Count > 0,
        _ => true,
    };

    /// <summary>One line for every name the scene lacks.</summary>
    public static void Check(Scene scene, IEnumerable<NameReference> references, List<string> problems)
    {
        foreach (var reference in references.Distinct())
            if (!Has(scene, reference))
                problems.Add($"{scene.Name}: {reference.Source} names {Describe(reference)}, which the scene lacks");
    }

    private static string Describe(NameReference r) => r.Kind switch
    {
        NameKind.Object => $"an object '{r.Name}'",
        NameKind.Tag => $"the tag '{r.Name}'",
        NameKind.ChildPath => $"a child '{r.Name}'",
        NameKind.Operation => $"an operation '{r.Name}'",
        _ => $"a control bound to {r}",
    };

    private static IEnumerable<GameObject> Live(Scene scene) => scene.Objects.Where(o => !o.IsDestroyed);
}
