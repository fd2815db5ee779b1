namespace Quarvel.Domain.Services.Serializer;

/// <summary>
/// A JSON codec. Three rules are bound side by side and are not interchangeable: each stored format is read by
/// the rule that wrote it.
/// </summary>
public interface ISerializer
{
    T Deserialize<T>(string json);

    string Serialize<T>(T obj);
}
