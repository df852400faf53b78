/*
 * Starts scenes in runtimes of their own and returns what is wrong as lines of text, so an empty
 * list means that nothing was found. ValidateAll runs Validate for each definition in the
 * registry; Validate starts a runtime, then hands the behaviours of its active scene to Check,
 * which reads their fields and class attributes by reflection. Check appends to the list Validate
 * made, and no state is kept from one scene to the next.
 */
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
/// operations that do not exist, fields the scene must fill but left empty, and names or tags that
/// a behaviour looks up and the scene lacks.
/// </summary>
public static class SceneValidator
{
    /// <param name="install">Adds the game's subsystems to each fresh runtime before the scene is built.</param>
    public static List<string> ValidateAll(SceneRegistry registry, Action<GameRuntime>? install = null)
    {
        var problems = new List<string>();
        foreach (var definition in registry.Scenes) problems.AddRange(Validate(registry, definition, install));
        return problems;
    }

    public static List<string> Validate(SceneRegistry registry, SceneDefinition definition, Action<GameRuntime>? install = null)
    {
        var log = new GameLog();
        using var runtime = new GameRuntime(registry, new MemorySettingsStore(), log);
        // A supplied install replaces the default subsystems instead of adding to them, so it must
        // bring everything the scenes rely on.
        if (install != null) install(runtime);
        else Subsystems.Install(runtime);
        runtime.Start(definition.BuildIndex);
        var scene = runtime.ActiveScene;
        var problems = new List<string>();
        // Start-up errors become one entry joined from the matching log lines, and the objects the
        // scene does hold are still checked below.
        if (runtime.ErrorCount > 0)
            problems.Add($"{definition.Name}: building threw: {string.Join(" | ", log.Lines.Where(l => l.StartsWith("Error", StringComparison.Ordinal) || l.StartsWith("Scene", StringComparison.Ordinal)))}");
        foreach (var obj in scene.Objects)
        {
            if (obj.IsDestroyed) continue;
            foreach (var behaviour in obj.Behaviours) Check(scene, behaviour, problems);
        }
        return problems;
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
