/*
 * Works out by reflection which of five calls a script type overrides and packs the answer into a
 * set of flags. Of looks the type up in a shared cache and runs Find only on a miss, so later
 * lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quarvel.Engine.Scenes;

[Flags]
internal enum ScriptCall
{
    None = 0,
    Frame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
    AppFocus = 8,
    AppQuit = 16,
}

/// <summary>Which frame calls a script type overrides, found once per type.</summary>
internal static class ScriptCalls
{
    private static readonly ConcurrentDictionary<Type, ScriptCall> Cache = new();

    public static ScriptCall Of(Type type) => Cache.GetOrAdd(type, Find);

    private static ScriptCall Find(Type type)
    {
        var calls = ScriptCall.None;
        if (Overrides(type, "OnFrame"))
            calls |= ScriptCall.Frame;
        if (Overrides(type, "OnLateFrame"))
            calls |= ScriptCall.LateFrame;
        if (Overrides(type, "OnPhysicsStep"))
            calls |= ScriptCall.PhysicsStep;
        if (Overrides(type, "OnAppFocus", typeof(bool)))
            calls |= ScriptCall.AppFocus;
        if (Overrides(type, "OnAppQuit"))
            calls |= ScriptCall.AppQuit;
        return calls;
    }

    private static bool Overrides(Type type, string name, params Type[] parameters)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            parameters
        );
        // The base definition must belong to Script, so a method that merely hides the name with
        // "new" does not count. An override inherited from a class between Script and this type
        // does, since its declaring type is that class.
        return method is not null
            && method.GetBaseDefinition().DeclaringType == typeof(Script)
            && method.DeclaringType != typeof(Script);
    }
}
