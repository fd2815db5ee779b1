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

    public static ContactCall Of(Type type) => Cache.GetOrAdd(type, Find);

    public static ContactCall Call(bool trigger, int phase) =>
        (ContactCall)(1 << (phase + (trigger ? 0 : 3)));

    public static string Name(ContactCall call) => "On" + call;

    private static ContactCall Find(Type type)
    {
        var calls = ContactCall.None;
        foreach (var call in Enum.GetValues<ContactCall>())
        {
            if (call == ContactCall.None)
                continue;
            var parameter = call <= ContactCall.TriggerExit ? typeof(Collider) : typeof(Contact);
            var method = type.GetMethod(
                Name(call),
                BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                [parameter]
            );
            if (method is not null && method.DeclaringType != typeof(Script))
                calls |= call;
        }
        return calls;
    }
}
