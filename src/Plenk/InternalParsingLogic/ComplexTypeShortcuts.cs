/*
 * Builds an object from a single line of text by trying four forms in a fixed order: constant,
 * constructor, factory, then the type's own Shortcut method. Each form returns null when it does
 * not apply, and Attempt turns a failure into null as well, so the chain moves on until one gives
 * an object. Constructor and factory calls share ReadArguments, which turns the split text into
 * typed values.
 */
using System.Reflection;

namespace Plenk.InternalParsingLogic;

/// <summary>
/// One-line forms of a record, read only: a named constant, a constructor call "(a, b)", a factory
/// call "Name(a, b)", or the type's own static Shortcut(text) method.
/// </summary>
internal static class ComplexTypeShortcuts
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public;

    /// <summary>
    /// The order decides when a text fits several forms. If all four yield null, the exception
    /// names the text and type but not why each form failed.
    /// </summary>
    public static object GetFromShortcut(string text, Type type) =>
        Attempt(() => TryConstant(text, type))
        ?? Attempt(() => TryConstructor(text, type))
        ?? Attempt(() => TryFactory(text, type))
        ?? Attempt(() => TryCustom(text, type))
        ?? throw new PlenkFormatException(
            $"{text} is not a valid shortcut for type {type.FullName}"
        );

    private static object? TryConstant(string text, Type type)
    {
        // The text must be the exact name of a public static property without a setter, whose
        // declared type is the type itself; a settable static property is not treated as a
        // constant.
        PropertyInfo? property = type.GetProperty(text, Statics);
        return property is { CanWrite: false, CanRead: true } && property.PropertyType == type
            ? property.GetValue(null)
            : null;
    }

    private static object? TryConstructor(string text, Type type)
    {
        if (!text.StartsWith('(') || !text.EndsWith(')'))
            return null;
        string[] arguments = text[1..^1].Split(',');
        ConstructorInfo[] constructors = type.GetConstructors();
        // A constructor with the same number of parameters is preferred; otherwise the first
        // public one is used and ReadArguments fills the gaps. "(1, 2)" splits into "1" and " 2",
        // so a two-parameter constructor is looked for first.
        ConstructorInfo? constructor =
            constructors.FirstOrDefault(c => c.GetParameters().Length == arguments.Length)
            ?? constructors.FirstOrDefault();
        return constructor?.Invoke(ReadArguments(constructor, arguments));
    }

    private static object? TryFactory(string text, Type type)
    {
        int open = text.IndexOf('(');
        if (open < 0 || !text.Contains(')'))
            return null;
        string name = text[..open];
        // The first public static method with this name and exactly this return type is taken; the
        // number of arguments plays no part. For "Mix(1, 2)" the name is "Mix" and the arguments
        // are "1" and " 2".
        MethodInfo? factory = type.GetMethods(Statics)
            .FirstOrDefault(m => m.Name == name && m.ReturnType == type);
        if (factory is null)
            return null;
        string[] arguments = text[(open + 1)..^1].Split(',');
        return factory.Invoke(null, ReadArguments(factory, arguments));
    }

    private static object? TryCustom(string text, Type type)
    {
        // The method may be non-public. It gets the whole text unsplit, and a null from it leads
        // to the format exception.
        MethodInfo? custom = type.GetMethod(
            "Shortcut",
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic,
            [typeof(string)]
        );
        return custom is not null && custom.ReturnType == type ? custom.Invoke(null, [text]) : null;
    }

    /// <summary>Each parameter's argument read as its base type; missing ones take their declared default.</summary>
    private static object?[] ReadArguments(MethodBase method, string[] arguments)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        // The parameters drive the loop, so surplus arguments are ignored. With two arguments for
        // three parameters, the third takes its declared default, else a zeroed value type, else
        // null.
        for (int i = 0; i < parameters.Length; i++)
        {
            Type parameterType = parameters[i].ParameterType;
            values[i] =
                i < arguments.Length ? BaseTypes.ParseBaseType(arguments[i].Trim(), parameterType)
                : parameters[i].HasDefaultValue ? parameters[i].DefaultValue
                : parameterType.IsValueType ? Activator.CreateInstance(parameterType)
                : null;
        }
        return values;
    }

    /// <summary>
    /// Reflection wraps an exception thrown by the invoked member, so catching the general type
    /// covers both that and a parse error in the arguments.
    /// </summary>
    private static object? Attempt(Func<object?> build)
    {
        try
        {
            return build();
        }
        catch (Exception)
        {
            // A form that fails simply does not apply; the next one is tried.
            return null;
        }
    }
}
