using System.Collections;
using System.Reflection;
using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;
using Terminus.Platform.Scenes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Platform.Validation;

/// <summary>
/// Builds every registered scene headless and reports what would break at run time: bindings to
/// operations that do not exist, fields the scene must fill but left empty, names or tags that a
/// behaviour looks up (declared, or passed as constants to the platform's finds and named messages)
/// and the scene lacks, and the names that the caller says others rely on (a walkthrough's steps).
/// </summary>
public static class SceneValidator
{
    /// <param name="install">Adds the game's subsystems to each fresh runtime before the scene is built.</param>
    /// <param name="namedBy">The names that something other than the scene's behaviours relies on in a scene (by its name).</param>
    public static List<string> ValidateAll(SceneRegistry registry, Action<GameRuntime>? install = null, Func<string, IEnumerable<NameReference>>? namedBy = null)
    {
        var problems = new List<string>();
        foreach (var definition in registry.Scenes) problems.AddRange(Validate(registry, definition, install, namedBy));
        return problems;
    }

    public static List<string> Validate(SceneRegistry registry, SceneDefinition definition, Action<GameRuntime>? install = null,
        Func<string, IEnumerable<NameReference>>? namedBy = null)
    {
        var log = new GameLog();
        using var runtime = new GameRuntime(registry, new MemorySettingsStore(), log);
        if (install != null) install(runtime);
        else Subsystems.Install(runtime);
        runtime.Start(definition.BuildIndex);
        var scene = runtime.ActiveScene;
        var problems = new List<string>();
        if (runtime.ErrorCount > 0)
            problems.Add($"{definition.Name}: building threw: {string.Join(" | ", log.Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Scene", StringComparison.Ordinal)))}");
        var named = new HashSet<NameReference>();
        var types = new HashSet<Type>();
        foreach (var obj in scene.Objects)
        {
            if (obj.IsDestroyed) continue;
            foreach (var behaviour in obj.Behaviours)
            {
                Check(scene, behaviour, problems);
                for (var t = behaviour.GetType(); t != null && t != typeof(Behaviour); t = t.BaseType)
                    NamedInCode(behaviour, t, types.Add(t), named, problems, scene.Name);
            }
        }
        if (namedBy != null) named.UnionWith(namedBy(definition.Name));
        SceneLint.Check(scene, named, problems);
        return problems;
    }

    /// <summary>
    /// The constants a behaviour type passes to finds and named messages (those of a part the scene fills, for
    /// each behaviour that has it filled); its own delayed calls are checked here and now.
    /// </summary>
    private static void NamedInCode(Behaviour behaviour, Type type, bool firstOfType, HashSet<NameReference> named, List<string> problems, string sceneName)
    {
        foreach (var reference in ConstantNames.Of(type))
        {
            if (reference.OnlyWhereSet is { } field)
            {
                if (!IsEmpty(type.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.GetValue(behaviour)))
                    named.Add(reference with { OnlyWhereSet = null });
                continue;
            }
            if (!firstOfType) continue;
            if (reference.Kind != NameKind.OwnOperation) named.Add(reference);
            else if (OperationTable.Find(type, reference.Name) == null)
                problems.Add($"{sceneName}: {reference.Source} calls its own operation '{reference.Name}' by name, which {type.Name} lacks");
        }
    }

    private static void Check(Scene scene, Behaviour behaviour, List<string> problems)
    {
        var type = behaviour.GetType();
        var where = $"{scene.Name}: {behaviour}";
        // Reflection on a derived type leaves out the private fields of its bases, so each level
        // is read in turn; DeclaredOnly keeps an inherited field from being reported twice.
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(behaviour);
                if (field.GetCustomAttribute<SetInSceneAttribute>() != null && IsEmpty(value))
                    problems.Add($"{where}: field '{field.Name}' must be set in the scene");
                foreach (var binding in Bindings(value))
                    if (OperationTable.Find(binding.Target.GetType(), binding.OperationName) == null)
                        problems.Add($"{where}: '{field.Name}' is bound to {binding.Target.GetType().Name}.{binding.OperationName}, which does not exist");
            }
        }
        // Attributes on base classes count too, and one live object with exactly that name is
        // enough.
        foreach (var looksUp in type.GetCustomAttributes<LooksUpAttribute>(inherit: true))
            if (!scene.Objects.Any(o => !o.IsDestroyed && o.Name == looksUp.Name))
                problems.Add($"{where}: looks up an object named '{looksUp.Name}' that the scene lacks");
        foreach (var looksUp in type.GetCustomAttributes<LooksUpTagAttribute>(inherit: true))
            if (!scene.Objects.Any(o => !o.IsDestroyed && o.CompareTag(looksUp.Tag)))
                problems.Add($"{where}: looks up the tag '{looksUp.Tag}' that no object of the scene carries");
    }

    /// <summary>
    /// Only null, an empty string or an empty collection counts as empty: an int left at 0 reaches
    /// the last arm and passes.
    /// </summary>
    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        ICollection c => c.Count == 0,
        _ => false,
    };

    /// <summary>
    /// Yields a lone binding or those directly inside a collection; deeper nesting is not searched,
    /// and null yields nothing.
    /// </summary>
    private static IEnumerable<OperationBinding> Bindings(object? value)
    {
        switch (value)
        {
            case OperationBinding binding:
                yield return binding;
                break;
            case IEnumerable items and not string:
                foreach (var item in items)
                    if (item is OperationBinding b) yield return b;
                break;
        }
    }
}
