/*
 * Checks how the use case turns a region look-up into a yes or no. Answering supplies a fixed
 * address and a chosen JSON text without any network, and each test awaits Lookup before it asks
 * for the verdict.
 */
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Game.Tests.App.Saves;
using Quarvel.Platform.Region;

namespace Quarvel.Game.Tests.App.Services.Region;

public sealed class RegionDetectTests
{
    /// <summary>
    /// GBR, CHE and LIE count as inside, so the list is wider than the union's member states.
    /// Lower-case "deu" does not count, so case matters.
    /// </summary>
    [Theory]
    [InlineData("DEU", true)]
    [InlineData("GBR", true)]
    [InlineData("CHE", true)]
    [InlineData("LIE", true)]
    [InlineData("USA", false)]
    [InlineData("deu", false)]
    public async Task Only_an_exact_code_of_the_list_places_the_device_in_the_region(
        string code,
        bool inRegion
    )
    {
        // With two dollar signs only double braces insert a value; the single ones are literal
        // JSON.
        var lookup = new Answering(
            $$"""{"country_name":"Somewhere","country_code_iso3":"{{code}}","city":"X"}"""
        );
        var region = new RegionDetectUseCase(lookup, new RecordingLog());

        await region.Lookup;

        Assert.Equal(inRegion, region.IsEuropeanUnion());
        // The address from the first call must be the one passed to the second.
        Assert.Equal("203.0.113.9", lookup.Described);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{}")]
    public async Task No_answer_or_a_broken_one_leaves_the_answer_false(string? json)
    {
        var region = new RegionDetectUseCase(new Answering(json), new RecordingLog());

        // Awaiting also shows that a null or unreadable answer does not surface as an exception.
        await region.Lookup;

        Assert.False(region.IsEuropeanUnion());
    }

    [Fact]
    public async Task The_shipped_look_up_has_no_answer()
    {
        var region = new RegionDetectUseCase(new NoRegionLookup(), new RecordingLog());

        await region.Lookup;

        Assert.False(region.IsEuropeanUnion());
    }

    private sealed class Answering(string? json) : IRegionLookup
    {
        /// <summary>
        /// Stays null until Describe is called, so it also tells whether the second call happened.
        /// </summary>
        public string? Described { get; private set; }

        public Task<string?> GetPublicAddress() => Task.FromResult<string?>("203.0.113.9");

        public Task<string?> Describe(string address)
        {
            Described = address;
            return Task.FromResult(json);
        }
    }
}
