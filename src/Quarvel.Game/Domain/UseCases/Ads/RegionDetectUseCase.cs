using Newtonsoft.Json;
using Quarvel.Domain.Services.Debug;
using Quarvel.Platform.Region;

namespace Quarvel.Domain.UseCases.Ads;

/// <summary>Whether the device is in the European privacy region, as far as is known.</summary>
public interface IRegionDetect
{
    bool IsEuropeanUnion();
}

/// <summary>
/// Looks the device up once per run, starting when it is built: its public address, then that address's
/// country. Until an answer places it in the region, and after any failure, the answer is false.
/// </summary>
public sealed class RegionDetectUseCase : IRegionDetect
{
    public static readonly string[] EU_ISO =
    [
        "AUT",
        "BEL",
        "BGR",
        "HRV",
        "CYP",
        "CZE",
        "DNK",
        "EST",
        "FIN",
        "FRA",
        "DEU",
        "GRC",
        "HUN",
        "IRL",
        "ITA",
        "LVA",
        "LTU",
        "LUX",
        "MLT",
        "NLD",
        "POL",
        "PRT",
        "ROU",
        "SVK",
        "SVN",
        "ESP",
        "SWE",
        "GBR",
        "NOR",
        "ISL",
        "LIE",
        "CHE",
    ];

    private readonly IRegionLookup _lookup;
    private readonly IDebugService _debugService;
    private bool _isEU;

    public RegionDetectUseCase(IRegionLookup lookup, IDebugService debugService)
    {
        _lookup = lookup;
        _debugService = debugService;
        Lookup = Detect();
    }

    /// <summary>The one look-up of the run, to await under test.</summary>
    public Task Lookup { get; }

    public bool IsEuropeanUnion() => _isEU;

    private async Task Detect()
    {
        try
        {
            if (await _lookup.GetPublicAddress() is not { } address)
                return;
            if (await _lookup.Describe(address) is not { } json)
                return;
            var answer = Answer.CreateFromJSON(json);
            if (answer is not null && Array.IndexOf(EU_ISO, answer.country_code_iso3) >= 0)
                _isEU = true;
        }
        catch (Exception exception)
        {
            _debugService.Log($"RegionDetectUseCase: {exception.Message}");
        }
    }

    /// <summary>The part of the geolocation answer that is read.</summary>
    public sealed class Answer
    {
        public string? country_name;
        public string? country_code_iso3;

        public static Answer? CreateFromJSON(string text) =>
            JsonConvert.DeserializeObject<Answer>(text);
    }
}
