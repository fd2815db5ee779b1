/*
 * Fills an object by reflection from what its context has bound. Inject looks up the runtime
 * type's member list in a cache shared by the whole process; on a miss, Find builds it from the
 * base type's cached list plus the type's own marked members. Each entry then asks the context for
 * its value through Resolve and sets a field or property, or calls a method. The list is applied
 * in order, so a required binding that is missing stops the injection with the earlier members
 * already filled.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quarvel.Engine.Injection;

/// <summary>Fills the [Inject] fields, properties and methods of an object, base types included.</summary>
internal static class MemberInjector
{
    /// <summary>
    /// DeclaredOnly limits a lookup to one type, because Find collects base members by recursion;
    /// without it, inherited public members would be listed twice.
    /// </summary>
    private const BindingFlags Members =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Threads that race on a type may each run Find, but GetOrAdd hands them all the one stored
    /// array. A type without marked members shares its base's array, so an array must not be
    /// changed once cached.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Member[]> Cache = new();

    public static void Inject(object target, Context context)
    {
        foreach (var member in Cache.GetOrAdd(target.GetType(), Find))
            member.Apply(target, context);
    }

    /// <summary>
    /// A type's members after those of its base types, which are looked up once for all the types built on them:
    /// a script type met first in a fight reads only its own members, not every member of every script base.
    /// </summary>
    private static Member[] Find(Type type)
    {
        var inherited =
            type.BaseType is { } baseType && baseType != typeof(object)
                ? Cache.GetOrAdd(baseType, Find)
                : [];
        var own = new List<Member>();
        foreach (var field in type.GetFields(Members))
            if (Attribute.IsDefined(field, typeof(InjectAttribute)))
                own.Add(new FieldMember(field, field.GetCustomAttribute<InjectAttribute>()!));
        foreach (var property in type.GetProperties(Members))
            if (Attribute.IsDefined(property, typeof(InjectAttribute)) && property.CanWrite)
                own.Add(
                    new PropertyMember(property, property.GetCustomAttribute<InjectAttribute>()!)
                );
        foreach (var method in type.GetMethods(Members))
            if (Attribute.IsDefined(method, typeof(InjectAttribute)))
                own.Add(new MethodMember(method));
        if (own.Count == 0)
            return inherited;
        // Base types first, as their methods may be relied on by the derived ones; a type's own come last first.
        own.Reverse();
        // With fields A and B and a method M of its own, a type yields M, B, A: M runs after the
        // base members are filled but before A and B are.
        return [.. inherited, .. own];
    }

    private abstract class Member
    {
        public abstract void Apply(object target, Context context);

        protected static object? Resolve(
            Context context,
            Type type,
            InjectAttribute? attribute,
            string member,
            object target
        )
        {
            // Null asks for a binding without an id, while an id of 0 is passed on as 0. A method
            // parameter without the attribute also lands here and counts as required.
            var id = attribute is { HasId: true } ? attribute.Id : (int?)null;
            if (context.TryResolve(type, id, out var value))
                return value;
            if (attribute is { Optional: true })
            {
                context.NoteUnfilled(type, id, member, target.GetType());
                return null;
            }
            var idText = id is null ? "" : $" with id {id}";
            throw new InjectionException(
                $"Nothing is bound for {type.Name}{idText}, needed by {member} of {target.GetType().Name}."
            );
        }
    }

    private sealed class FieldMember(FieldInfo field, InjectAttribute attribute) : Member
    {
        public override void Apply(object target, Context context)
        {
            var value = Resolve(context, field.FieldType, attribute, field.Name, target);
            if (value is not null)
                field.SetValue(target, value);
        }
    }

    private sealed class PropertyMember(PropertyInfo property, InjectAttribute attribute) : Member
    {
        public override void Apply(object target, Context context)
        {
            var value = Resolve(context, property.PropertyType, attribute, property.Name, target);
            if (value is not null)
                property.SetValue(target, value);
        }
    }

    private sealed class MethodMember(MethodInfo method) : Member
    {
        public override void Apply(object target, Context context)
        {
            // All arguments are resolved before the call, so a missing one throws without running
            // the method. An optional one that is unbound is passed as null, which Invoke turns
            // into the default of a value type.
            var arguments = method
                .GetParameters()
                .Select(p =>
                    Resolve(
                        context,
                        p.ParameterType,
                        p.GetCustomAttribute<InjectAttribute>(),
                        method.Name,
                        target
                    )
                )
                .ToArray();
            method.Invoke(target, arguments);
        }
    }
}
