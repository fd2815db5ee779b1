using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quarvel.Platform.Backend;

/// <summary>
/// What the backend serves to every player: the title data, the catalogues and the virtual currencies. It ships
/// with the game as readable files: <c>TitleData.json</c> (one member per key), <c>Catalog-NAME.json</c> (the
/// items of catalogue NAME) and <c>Currencies.json</c>.
/// </summary>
public sealed record BackendContent(
    IReadOnlyDictionary<string, string> TitleData,
    IReadOnlyDictionary<string, IReadOnlyList<CatalogItem>> Catalogs,
    IReadOnlyList<VirtualCurrencyDefinition> Currencies
)
{
    public const string TitleDataFile = "TitleData.json";
    public const string CurrenciesFile = "Currencies.json";
    public const string CatalogFilePrefix = "Catalog-";

    /// <summary>Reads the content files of <paramref name="folder"/>.</summary>
    public static BackendContent Load(string folder)
    {
        var title = JObject.Parse(File.ReadAllText(Path.Combine(folder, TitleDataFile)));
        var titleData = title
            .Properties()
            .ToDictionary(p => p.Name, p => p.Value.ToString(Formatting.None));

        var catalogs = new Dictionary<string, IReadOnlyList<CatalogItem>>();
        foreach (
            var file in Directory
                .GetFiles(folder, CatalogFilePrefix + "*.json")
                .Order(StringComparer.Ordinal)
        )
        {
            var version = Path.GetFileNameWithoutExtension(file)[CatalogFilePrefix.Length..];
            catalogs[version] = JArray
                .Parse(File.ReadAllText(file))
                .Select(item => new CatalogItem(
                    (string?)item["ItemId"]
                        ?? throw new InvalidDataException($"{file}: an item has no ItemId"),
                    (string?)item["DisplayName"] ?? "",
                    item["CustomData"]?.ToString(Formatting.None)
                ))
                .ToList();
        }

        var currencies = JArray
            .Parse(File.ReadAllText(Path.Combine(folder, CurrenciesFile)))
            .Select(c => new VirtualCurrencyDefinition(
                (string?)c["Code"]
                    ?? throw new InvalidDataException($"{CurrenciesFile}: a currency has no Code"),
                (int?)c["InitialBalance"] ?? 0
            ))
            .ToList();

        return new BackendContent(titleData, catalogs, currencies);
    }
}
