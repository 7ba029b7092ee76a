using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pawsville.Engine.Hosting;

/// <summary>
/// Compiles the game's code on a background thread while the first screens show, so the first
/// load of a scene (the first Gameplay, with its town) does not stop to compile every builder and
/// component it touches. Generic code is left to compile when used; nothing here changes behaviour.
/// </summary>
public static class CodeWarmup
{
    /// <summary>Starts compiling the assemblies' methods on a low-priority thread; returns the thread.</summary>
    public static Thread Start(params Assembly[] assemblies)
    {
        var thread = new Thread(() => Compile(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every non-generic method body of the assemblies; returns how many were compiled.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        int compiled = 0;
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                    try
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                        compiled++;
                    }
                    catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException or InvalidOperationException)
                    {
                        // Some bodies cannot be prepared ahead (they compile when first called instead).
                    }
                }
            }
        }
        return compiled;
    }
}
