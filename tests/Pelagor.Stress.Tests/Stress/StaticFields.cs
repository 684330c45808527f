/*
 * Turns an assembly's static fields into "Type.Field = summary" lines that can be compared as text
 * between launches.
 */
using System.Collections;
using System.Reflection;

namespace Pelagor.Tests.Stress;

/// <summary>Lists what static fields hold, so that one which a launch fails to clear shows by its name.</summary>
internal static class StaticFields
{
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Open generic types are skipped, because their static fields have no single value to read.
    /// </summary>
    public static List<string> Describe(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           where !type.ContainsGenericParameters && !type.FullName!.Contains('<')
           from field in type.GetFields(Static)
           select $"{type.Name}.{field.Name} = {Describe(field.GetValue(null))}",
    ];

    /// <summary>
    /// Order matters: a string is also IEnumerable, so it must match earlier. Collections give only
    /// their count, so swapped items go unnoticed.
    /// </summary>
    private static string? Describe(object? value) => value switch
    {
        null => "null",
        Delegate handlers => $"{handlers.GetInvocationList().Length} handlers",
        string or ValueType => value.ToString(),
        IEnumerable items => $"{items.Cast<object>().Count()} items",
        Component { IsAlive: false } or SceneObject { IsAlive: false } => "something destroyed",
        _ => value.GetType().Name,
    };
}
