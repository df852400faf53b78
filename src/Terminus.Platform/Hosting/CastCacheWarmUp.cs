using System.Reflection;

namespace Terminus.Platform.Hosting;

/// <summary>
/// Fills the runtime's cast cache to its full size once, at start. The cache begins small and doubles as new
/// (object type, target type) pairs are tested; left alone, its last doublings (about 100 KB) land in whichever
/// frames of play first test enough new pairs. Once full it replaces entries in place and never allocates again.
/// </summary>
internal static class CastCacheWarmUp
{
    private static int s_done;

    public static void Run()
    {
        if (Interlocked.Exchange(ref s_done, 1) == 1) return;
        // A few objects of unrelated shapes, each tested against every closed type the game's assemblies and the
        // core library declare: many thousands of distinct pairs, more than the cache holds at its largest.
        object[] samples = [new object(), "", 0, new List<int>(), Array.Empty<string>(), new Dictionary<string, object>(), Guid.Empty];
        foreach (var assembly in new[] { typeof(object).Assembly, typeof(CastCacheWarmUp).Assembly, Assembly.GetEntryAssembly() })
        {
            if (assembly == null) continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = [.. e.Types.OfType<Type>()];
            }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters || type.IsByRefLike || type.IsPointer) continue;
                foreach (var sample in samples) type.IsInstanceOfType(sample);
            }
        }
    }
}
