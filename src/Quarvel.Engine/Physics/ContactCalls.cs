using System.Collections.Concurrent;
using System.Reflection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Physics;

[Flags]
internal enum ContactCall
{
    None = 0,
    TriggerEnter = 1,
    TriggerStay = 2,
    TriggerExit = 4,
    ContactEnter = 8,
    ContactStay = 16,
    ContactExit = 32,
}

/// <summary>Which contact calls a script type overrides, found once per type, so others are not called at all.</summary>
internal static class ContactCalls
{
    private static readonly ConcurrentDictionary<Type, ContactCall> Cache = new();

    private static readonly (ContactCall Call, string Name, Type[] Parameters)[] Calls =
    [
        .. Enum.GetValues<ContactCall>()
            .Where(call => call != ContactCall.None)
            .Select(call =>
                (
                    call,
                    Name(call),
                    new[] { call <= ContactCall.TriggerExit ? typeof(Collider) : typeof(Contact) }
                )
            ),
    ];

    public static ContactCall Of(Type type) => Cache.GetOrAdd(type, Find);

    /// <summary>
    /// Finds the calls of the scripts on <paramref name="target"/> ahead of their first contact, which would
    /// otherwise look each type up in the middle of a fight.
    /// </summary>
    public static void Prepare(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Script script)
                Of(script.GetType());
    }

    public static ContactCall Call(bool trigger, int phase) =>
        (ContactCall)(1 << (phase + (trigger ? 0 : 3)));

    public static string Name(ContactCall call) => "On" + call;

    private static ContactCall Find(Type type)
    {
        var calls = ContactCall.None;
        foreach (var (call, name, parameters) in Calls)
        {
            var method = type.GetMethod(
                name,
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                parameters
            );
            if (method is not null && method.DeclaringType != typeof(Script))
                calls |= call;
        }
        return calls;
    }
}
