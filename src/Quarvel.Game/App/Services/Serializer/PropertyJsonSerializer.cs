using System.Text.Encodings.Web;
using System.Text.Json;
using Quarvel.Domain.Services.Serializer;

namespace Quarvel.App.Services.Serializer;

/// <summary>
/// Public properties under their declared names, matched exactly on reading; records without a parameterless
/// constructor are rebuilt through their public constructor. Numbers must be numbers, and comments or trailing
/// commas make the text invalid. The title data and the weapon catalogue file are in this form.
/// </summary>
public sealed class PropertyJsonSerializer : ISerializer
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.Default,
        PropertyNameCaseInsensitive = false,
        IncludeFields = false,
    };

    public T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options)
        ?? throw new JsonException($"The text holds no {typeof(T).Name}.");

    public string Serialize<T>(T obj) => JsonSerializer.Serialize(obj, Options);
}
