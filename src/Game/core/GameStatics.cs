using System.Reflection;
using Pawsville.Engine.Core;

namespace Pawsville.Game;

/// <summary>
/// The game's registered instances (`gsh`, `Instance`, `_instance`, ...) are static by design.
/// A test host (or a fresh start in the same process) clears every one of them here, so each
/// run begins as a new process would.
/// </summary>
public static class GameStatics
{
    private static readonly FieldInfo[] Fields = typeof(GameStatics).Assembly.GetTypes()
        .Where(t => typeof(Component).IsAssignableFrom(t) || t.GetCustomAttribute<ResetOnStartAttribute>() is not null)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(f => !f.IsInitOnly && !f.IsLiteral)
        .ToArray();

    /// <summary>Sets every mutable static field of the game's components back to its type's default.</summary>
    public static void Reset()
    {
        foreach (var f in Fields)
            f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
    }

    /// <summary>Names of the fields <see cref="Reset"/> clears, for tests and diagnostics.</summary>
    public static IEnumerable<string> FieldNames => Fields.Select(f => $"{f.DeclaringType!.Name}.{f.Name}");
}

/// <summary>Marks a non-component class whose mutable statics are cleared with the components'.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ResetOnStartAttribute : Attribute { }
