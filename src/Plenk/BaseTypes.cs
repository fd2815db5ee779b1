using System.Collections.Concurrent;
using System.Globalization;
using Plenk.InternalParsingLogic;

namespace Plenk;

/// <summary>
/// The types written as one value on a line: numbers, booleans, text, characters, dates, type names,
/// enumerations, and any type added with <see cref="AddBaseType"/>. Every form is culture-invariant.
/// </summary>
public static class BaseTypes
{
    /// <summary>Words read as true, whatever their capitalisation.</summary>
    public static readonly IReadOnlyList<string> TrueStrings = ["true", "on", "yes", "y"];

    /// <summary>Words read as false, whatever their capitalisation.</summary>
    public static readonly IReadOnlyList<string> FalseStrings = ["false", "off", "no", "n"];

    /// <summary>Fixed-point with at least one integral digit and no trailing zeros or exponent.</summary>
    internal static readonly string DoublePrecision = "0." + new string('#', 325);

    internal static readonly NumberFormatInfo LowercaseParser = new()
    {
        NumberDecimalSeparator = ".",
        NumberGroupSeparator = ",",
        NegativeSign = "-",
        PositiveSign = "+",
        PositiveInfinitySymbol = "infinity",
        NegativeInfinitySymbol = "-infinity",
        NaNSymbol = "nan",
    };

    internal static readonly Dictionary<Type, Func<object, string>> BaseSerializeMethods = [];
    internal static readonly Dictionary<
        Type,
        Func<object, FileStyle, string>
    > BaseStyledSerializeMethods = [];
    internal static readonly Dictionary<Type, Func<string, object>> BaseParseMethods = [];
    internal static readonly ConcurrentDictionary<string, Type> TypeCache = new(
        StringComparer.Ordinal
    );

    private const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles DecimalStyle =
        NumberStyles.AllowLeadingWhite
        | NumberStyles.AllowTrailingWhite
        | NumberStyles.AllowLeadingSign
        | NumberStyles.AllowDecimalPoint
        | NumberStyles.AllowThousands;
    private const NumberStyles FloatStyle = DecimalStyle | NumberStyles.AllowExponent;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    static BaseTypes()
    {
        AddInteger(s => sbyte.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => byte.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => short.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => ushort.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => int.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => uint.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => long.Parse(s, IntegerStyle, Invariant));
        AddInteger(s => ulong.Parse(s, IntegerStyle, Invariant));

        Register<float>(
            v =>
                WriteFloatingPoint(
                    v,
                    float.IsPositiveInfinity(v),
                    float.IsNegativeInfinity(v),
                    float.IsNaN(v)
                ),
            s =>
                ParseFloatWithRationalSupport(
                    s,
                    t => float.Parse(t, FloatStyle, LowercaseParser),
                    (a, b) => a / b
                )
        );
        Register<double>(
            v =>
                WriteFloatingPoint(
                    v,
                    double.IsPositiveInfinity(v),
                    double.IsNegativeInfinity(v),
                    double.IsNaN(v)
                ),
            s =>
                ParseFloatWithRationalSupport(
                    s,
                    t => double.Parse(t, FloatStyle, LowercaseParser),
                    (a, b) => a / b
                )
        );
        Register<decimal>(
            v => v.ToString(Invariant),
            s =>
                ParseFloatWithRationalSupport(
                    s,
                    t => decimal.Parse(t, DecimalStyle, LowercaseParser),
                    (a, b) => a / b
                )
        );

        BaseStyledSerializeMethods[typeof(bool)] = (v, style) => SerializeBool((bool)v, style);
        BaseParseMethods[typeof(bool)] = s => ParseBool(s);

        Register<DateTime>(
            v => v.ToString(DateTimeFormat, Invariant),
            s =>
                DateTime.TryParseExact(
                    s,
                    DateTimeFormat,
                    Invariant,
                    DateTimeStyles.None,
                    out DateTime d
                )
                    ? d
                    : DateTime.MinValue
        );
        Register<char>(v => v.ToString(), s => s[0]);

        BaseStyledSerializeMethods[typeof(string)] = (v, style) =>
            SerializeString((string)v, style);
        BaseParseMethods[typeof(string)] = ParseString;

        BaseSerializeMethods[typeof(Type)] = v => ((Type)v).FullName ?? ((Type)v).Name;
        BaseParseMethods[typeof(Type)] = FindType;
    }

    /// <summary>Whether values of the type are written as one value on their line.</summary>
    public static bool IsBaseType(Type type) =>
        type.IsEnum
        || BaseSerializeMethods.ContainsKey(type)
        || BaseStyledSerializeMethods.ContainsKey(type);

    /// <summary>The text of a base-type value under a file's style.</summary>
    /// <exception cref="PlenkException">The type is not a base type.</exception>
    public static string SerializeBaseType(object value, Type type, FileStyle style)
    {
        if (BaseSerializeMethods.TryGetValue(type, out var writer))
            return writer(value);
        if (BaseStyledSerializeMethods.TryGetValue(type, out var styledWriter))
            return styledWriter(value, style);
        if (type.IsEnum)
            return style.EnumStyle == EnumStyle.number
                ? (
                    (IFormattable)Convert.ChangeType(value, Enum.GetUnderlyingType(type), Invariant)
                ).ToString(null, Invariant)
                : value.ToString() ?? "";
        throw new PlenkException(
            $"Cannot serialize base type {type.FullName} - are you sure it is a base type?"
        );
    }

    /// <inheritdoc cref="SerializeBaseType(object, Type, FileStyle)"/>
    public static string SerializeBaseType<T>(T value, FileStyle style)
        where T : notnull => SerializeBaseType(value, typeof(T), style);

    /// <summary>Reads a base-type value from its text.</summary>
    /// <exception cref="PlenkException">The text does not read as the type, or the type is not a base type.</exception>
    public static object ParseBaseType(string text, Type type)
    {
        Func<string, object>? reader = BaseParseMethods.GetValueOrDefault(type);
        if (reader is null && type.IsEnum)
            reader = s => Enum.Parse(type, s, ignoreCase: true);
        if (reader is null)
            throw new PlenkException(
                $"Cannot parse base type {type.FullName} - are you sure it is a base type?"
            );

        try
        {
            return reader(text);
        }
        catch (Exception e)
        {
            throw new PlenkException($"Error parsing text {text} as type {type.FullName}", e);
        }
    }

    /// <inheritdoc cref="ParseBaseType(string, Type)"/>
    public static T ParseBaseType<T>(string text) => (T)ParseBaseType(text, typeof(T));

    /// <summary>
    /// Makes a further type a base type. Register before any file is used; the registry is shared by
    /// all files and is not guarded against threads.
    /// </summary>
    /// <exception cref="PlenkException">The type is a base type already.</exception>
    public static void AddBaseType(
        Type type,
        Func<object, string> writer,
        Func<string, object> reader
    )
    {
        if (IsBaseType(type))
            throw new PlenkException(
                $"Type {type.FullName} is already a supported base type. You cannot re-add it."
            );
        BaseSerializeMethods[type] = writer;
        BaseParseMethods[type] = reader;
    }

    /// <inheritdoc cref="AddBaseType(Type, Func{object, string}, Func{string, object})"/>
    public static void AddBaseType<T>(Func<T, string> writer, Func<string, T> reader)
        where T : notnull => AddBaseType(typeof(T), v => writer((T)v), s => reader(s));

    /// <summary>
    /// A text as one value: tabs become four spaces, and it is quoted when the style asks, when it
    /// starts or ends with white space, or when it looks quoted already.
    /// </summary>
    internal static string SerializeString(string? value, FileStyle style)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        string text = value.Replace("\t", "    ", StringComparison.Ordinal);
        bool quote =
            style.AlwaysQuoteStrings
            || char.IsWhiteSpace(text[0])
            || char.IsWhiteSpace(text[^1])
            || text.IsQuoted();
        return quote ? text.Quote() : text;
    }

    internal static string ParseString(string text) => text.UnQuote();

    private static void Register<T>(Func<T, string> writer, Func<string, T> reader)
        where T : notnull
    {
        BaseSerializeMethods[typeof(T)] = v => writer((T)v);
        BaseParseMethods[typeof(T)] = s => reader(s);
    }

    private static void AddInteger<T>(Func<string, T> reader)
        where T : notnull, IFormattable => Register(v => v.ToString(null, Invariant), reader);

    private static string WriteFloatingPoint<T>(
        T value,
        bool positiveInfinity,
        bool negativeInfinity,
        bool nan
    )
        where T : IFormattable
    {
        if (positiveInfinity)
            return LowercaseParser.PositiveInfinitySymbol;
        if (negativeInfinity)
            return LowercaseParser.NegativeInfinitySymbol;
        if (nan)
            return LowercaseParser.NaNSymbol;
        // The custom pattern rounds a float to 7 and a double to 15 significant digits.
        return value.ToString(DoublePrecision, Invariant);
    }

    /// <summary>Reads a number, or a chain of numbers divided by slashes such as 1/4.</summary>
    private static T ParseFloatWithRationalSupport<T>(
        string text,
        Func<string, T> parseOne,
        Func<T, T, T> divide
    )
    {
        string[] parts = text.Split('/');
        T result = parseOne(parts[0].ToLowerInvariant().Trim());
        for (int i = 1; i < parts.Length; i++)
            result = divide(result, parseOne(parts[i].ToLowerInvariant().Trim()));
        return result;
    }

    private static string SerializeBool(bool value, FileStyle style) =>
        style.BoolStyle switch
        {
            BoolStyle.on_off => value ? "on" : "off",
            BoolStyle.yes_no => value ? "yes" : "no",
            BoolStyle.y_n => value ? "y" : "n",
            _ => value ? "true" : "false",
        };

    private static bool ParseBool(string text)
    {
        string lower = text.ToLowerInvariant();
        if (TrueStrings.Contains(lower))
            return true;
        if (FalseStrings.Contains(lower))
            return false;
        throw new PlenkFormatException("cannot parse text " + lower + " as boolean");
    }

    private static Type FindType(string name) =>
        TypeCache.GetOrAdd(
            name,
            n =>
                Type.GetType(n)
                ?? AppDomain
                    .CurrentDomain.GetAssemblies()
                    .Select(a => a.GetType(n))
                    .FirstOrDefault(t => t is not null)
                ?? throw new PlenkFormatException($"cannot find a type named {n}")
        );
}
