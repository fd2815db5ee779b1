using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Quarvel.Domain.Services.Serializer;

namespace Quarvel.App.Services.Serializer;

/// <summary>
/// Public fields, then public readable properties, in declaration order; floats always carry a decimal point.
/// Reading matches names exactly first and then ignoring case, and rebuilds immutable records through their only
/// public constructor by parameter name. The user data and the device settings are in this form.
/// </summary>
public sealed class MemberJsonSerializer : ISerializer
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        ContractResolver = new PublicMembersInOrder(),
        Formatting = Formatting.None,
        FloatFormatHandling = FloatFormatHandling.String,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
    };

    public T Deserialize<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Settings)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");

    public string Serialize<T>(T obj) => JsonConvert.SerializeObject(obj, typeof(T), Settings);

    private sealed class PublicMembersInOrder : DefaultContractResolver
    {
        protected override IList<JsonProperty> CreateProperties(
            Type type,
            MemberSerialization memberSerialization
        ) =>
            base.CreateProperties(type, memberSerialization)
                .Where(p => p.DeclaringType is not null)
                .OrderBy(p => Member(type, p) is FieldInfo ? 0 : 1)
                .ThenBy(p => Member(type, p)?.MetadataToken ?? int.MaxValue)
                .ToList();

        private static MemberInfo? Member(Type type, JsonProperty property) =>
            type.GetMember(
                    property.UnderlyingName ?? "",
                    BindingFlags.Instance | BindingFlags.Public
                )
                .FirstOrDefault();
    }
}
