using System.Collections.Concurrent;
using System.Reflection;

namespace Quarvel.Engine.Injection;

/// <summary>Fills the [Inject] fields, properties and methods of an object, base types included.</summary>
internal static class MemberInjector
{
    private const BindingFlags Members =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Member[]> Cache = new();

    public static void Inject(object target, Context context)
    {
        foreach (var member in Cache.GetOrAdd(target.GetType(), Find))
            member.Apply(target, context);
    }

    private static Member[] Find(Type type)
    {
        var found = new List<Member>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(Members))
                if (field.GetCustomAttribute<InjectAttribute>() is { } attribute)
                    found.Add(new FieldMember(field, attribute));
            foreach (var property in t.GetProperties(Members))
                if (
                    property.GetCustomAttribute<InjectAttribute>() is { } attribute
                    && property.CanWrite
                )
                    found.Add(new PropertyMember(property, attribute));
            foreach (var method in t.GetMethods(Members))
                if (method.GetCustomAttribute<InjectAttribute>() is not null)
                    found.Add(new MethodMember(method));
        }
        // Base types first, as their methods may be relied on by the derived ones.
        found.Reverse();
        return [.. found];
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
