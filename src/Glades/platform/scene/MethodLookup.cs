using System.Collections.Concurrent;
using System.Reflection;

namespace Glades.Platform;

/// <summary>Finds methods by name for delayed calls and messages, and which callbacks a component type overrides.</summary>
internal static class MethodLookup
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type Type, string Name, bool Text), MethodInfo?> Methods = new();
    private static readonly ConcurrentDictionary<Type, (bool Frame, bool LateFrame)> Overrides = new();

    /// <summary>A method of the type or its bases taking nothing (or, with <paramref name="text"/>, one string).</summary>
    public static MethodInfo? Find(Type type, string name, bool text) =>
        Methods.GetOrAdd((type, name, text), static key =>
        {
            Type[] parameters = key.Text ? [typeof(string)] : Type.EmptyTypes;
            for (var t = key.Type; t != null && t != typeof(object); t = t.BaseType)
            {
                var method = t.GetMethod(key.Name, Instance, null, parameters, null);
                if (method != null)
                {
                    return method;
                }
            }

            return null;
        });

    /// <summary>Whether the type overrides the frame and late-frame callbacks, so the scene only loops over those that do.</summary>
    public static (bool Frame, bool LateFrame) CallbacksOf(Type type) =>
        Overrides.GetOrAdd(type, static t => (Declares(t, "OnFrame"), Declares(t, "OnLateFrame")));

    private static bool Declares(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
