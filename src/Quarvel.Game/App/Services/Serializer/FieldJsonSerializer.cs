using Quarvel.Domain.Services.Serializer;
using Quarvel.Engine.Assets;

namespace Quarvel.App.Services.Serializer;

/// <summary>
/// The engine's data format: public fields and fields marked stored, by field name. The catalogue's and the
/// inventory's item data are in this form.
/// </summary>
public sealed class FieldJsonSerializer : ISerializer
{
    public T Deserialize<T>(string json) => FieldJson.Deserialize<T>(json);

    public string Serialize<T>(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return FieldJson.Serialize(obj);
    }
}
