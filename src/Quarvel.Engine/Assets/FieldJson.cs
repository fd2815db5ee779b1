/*
 * Turns objects into JSON text and back by reflection. Writing runs from Serialize into
 * WriteObject and Write, which call each other for nested values; reading parses the text and runs
 * through Read into ReadList or ReadObject, which call Read again for their members. Both
 * directions take their fields from StoredFields, so they agree on names and on what is left out.
 * Writing follows a value's runtime type, while reading follows the declared type, because the
 * text holds no type names. The field lists cached per type are the only state kept between calls.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarvel.Engine.Assets;

/// <summary>
/// The engine's data format for objects: JSON of the public instance fields and the non-public ones marked
/// <see cref="StoredAttribute"/>, under their declared names, base type first, in declaration order, with
/// no whitespace. Properties are never written. Enums are written as numbers. A nested object is written only
/// when its type is marked <see cref="SerializableAttribute"/> (or is a value type); maps are skipped.
/// Reading fills the same fields by exact name; a field the text does not name keeps what the type's
/// parameterless constructor gave it (or its zero value when there is none), and unknown names are skipped.
/// </summary>
public static class FieldJson
{
    /// <summary>
    /// Reflection over a type is slow and its answer does not change, so each list is kept. The map
    /// is concurrent because static callers may come from several threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, IReadOnlyList<FieldInfo>> FieldsByType =
        new();

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes <paramref name="value"/>, which must be an object, not a list, number or text.</summary>
    public static string Serialize(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var type = value.GetType();
        // Only the outermost value is refused with an exception. A nested field of an unsupported
        // type is silently left out by FindStoredFields.
        if (!IsObject(type))
            throw new ArgumentException(
                $"Only an object can be written, not a {type.Name}",
                nameof(value)
            );

        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed, which flushes it, before the stream is read
        // below.
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
            WriteObject(writer, value);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Reads an object of type <typeparamref name="T"/>; fails with a <see cref="JsonException"/>.</summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T))!;

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static object? Deserialize(string json, Type type)
    {
        // Malformed text throws a JsonException here. Unlike Serialize, this also takes a list,
        // number or text type at the top level.
        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, type);
    }

    /// <summary>The fields this format stores for <paramref name="type"/>, in the order it writes them.</summary>
    public static IReadOnlyList<FieldInfo> StoredFields(Type type) =>
        FieldsByType.GetOrAdd(type, FindStoredFields);

    private static IReadOnlyList<FieldInfo> FindStoredFields(Type type)
    {
        // Walking up from the type and inserting at the front puts the base first: for B derived
        // from A the chain is A, B.
        var chain = new List<Type>();
        for (
            var t = type;
            t is not null && t != typeof(object) && t != typeof(ValueType);
            t = t.BaseType
        )
            chain.Insert(0, t);

        // DeclaredOnly keeps an inherited public field from being listed again for each derived
        // type. Asking each type in turn also reaches private base fields, which a derived type
        // does not report.
        const BindingFlags Declared =
            BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        // GetFields promises no order, so the metadata token, which follows declaration order,
        // sorts the fields within one type.
        return chain
            .SelectMany(t => t.GetFields(Declared).OrderBy(f => f.MetadataToken))
            .Where(f => f.IsPublic || f.IsDefined(typeof(StoredAttribute)))
            .Where(f => IsStorable(f.FieldType))
            .ToList();
    }

    /// <summary>
    /// Judges the declared type and looks through nested lists: List&lt;int[]&gt; passes because
    /// int does, while a list of an unmarked class is dropped along with its field.
    /// </summary>
    private static bool IsStorable(Type type) =>
        !typeof(IDictionary).IsAssignableFrom(type)
        && (
            IsLeaf(type)
            || ElementType(type) is { } element && IsStorable(element)
            || IsObject(type)
        );

    private static bool IsLeaf(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string);

    private static bool IsObject(Type type) =>
        !IsLeaf(type)
        && ElementType(type) is null
        && !typeof(IDictionary).IsAssignableFrom(type)
        && (type.IsValueType || type.IsDefined(typeof(SerializableAttribute), false));

    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
            return type.GetElementType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return type.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Uses the runtime type, so a field declared as a base class but holding a derived object
    /// writes the derived fields too; reading creates the declared type and skips them.
    /// </summary>
    private static void WriteObject(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        foreach (var field in StoredFields(value.GetType()))
        {
            writer.WritePropertyName(field.Name);
            Write(writer, field.GetValue(value));
        }
        writer.WriteEndObject();
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // JSON has no number for NaN or infinity, so the writer throws an ArgumentException
            // for them, here and for double.
            case float single:
                writer.WriteNumberValue(single);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            // Characters go out as their code, so 'A' becomes 65, and Read converts 65 back to
            // 'A'.
            case Enum or sbyte or byte or short or ushort or int or uint or long or char:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            // Kept apart because a value above long.MaxValue would overflow the conversion to
            // long.
            case ulong big:
                writer.WriteNumberValue(big);
                break;
            case IList list:
                writer.WriteStartArray();
                foreach (var item in list)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                WriteObject(writer, value);
                break;
        }
    }

    private static object? Read(JsonElement element, Type type)
    {
        // An explicit null replaces the constructor's default, for example with 0 for an int; only
        // an absent name keeps it.
        if (element.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        // Turns conversion failures into JsonException: text where a number is due, 1.5 for an
        // int, or 300 for a byte.
        try
        {
            if (type == typeof(string))
                return element.GetString();
            if (type == typeof(bool))
                return element.GetBoolean();
            // The number is not checked against the enum's members, so an undefined one is kept as
            // it is.
            if (type.IsEnum)
                return Enum.ToObject(type, element.GetInt64());
            if (type == typeof(float))
                return element.GetSingle();
            if (type == typeof(double))
                return element.GetDouble();
            if (type.IsPrimitive)
                return Convert.ChangeType(element.GetInt64(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e)
            when (e is InvalidOperationException or FormatException or OverflowException)
        {
            throw new JsonException($"A {type.Name} cannot be read from {element.ValueKind}", e);
        }
        if (ElementType(type) is { } itemType)
            return ReadList(element, type, itemType);
        return ReadObject(element, type);
    }

    private static object ReadList(JsonElement element, Type type, Type itemType)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new JsonException(
                $"A list of {itemType.Name} cannot be read from {element.ValueKind}"
            );
        // Reading all items first gives the count an array needs at creation.
        var items = element.EnumerateArray().Select(item => Read(item, itemType)).ToList();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(itemType, items.Count);
            for (var i = 0; i < items.Count; i++)
                array.SetValue(items[i], i);
            return array;
        }
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items)
            list.Add(item);
        return list;
    }

    private static object ReadObject(JsonElement element, Type type)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonException($"A {type.Name} cannot be read from {element.ValueKind}");
        // A struct stays boxed in this object variable, so SetValue changes the box itself.
        // Unboxing it to a typed local would lose the writes.
        var target = Create(type);
        foreach (var field in StoredFields(type))
        {
            // Looking up by field rather than by property is what skips unknown names. If a name
            // occurs twice, the last one counts.
            if (element.TryGetProperty(field.Name, out var member))
                field.SetValue(target, Read(member, field.FieldType));
        }
        return target;
    }

    private static object Create(Type type)
    {
        if (type.IsValueType)
            return Activator.CreateInstance(type)!;
        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
            Type.EmptyTypes
        );
        // Without a parameterless constructor, public or not, the object is made with no
        // constructor or field initialiser run, so its fields start as zero or null.
        return constructor?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }
}
