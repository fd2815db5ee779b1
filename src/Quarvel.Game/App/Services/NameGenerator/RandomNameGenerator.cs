using Quarvel.Engine;

namespace Quarvel.App.Services.NameGenerator;

/// <summary>
/// Draws names for generated rivals from the name lists, one entry per line. Each draw reseeds the world's random
/// source from the clock, as every later draw of the arena inherits.
/// </summary>
public sealed class RandomNameGenerator(ITextResources resources, World world)
{
    private readonly List<string> fileContent = [];

    public string GenerateFirstName() => Draw(world.Random.Next(0, 2) == 0 ? "NAMES-F" : "NAMES-M");

    public string GenerateFirstNameMale() => Draw("NAMES-M");

    public string GenerateFirstNameFemale() => Draw("NAMES-F");

    public string GenerateLastName() => Draw("NAMES");

    public string GenerateMiddleName() => Draw("NAMES");

    public string GeneratePlace() => Draw("PLACES");

    private string Draw(string resource)
    {
        fileContent.Clear();
        try
        {
            fileContent.AddRange(resources.Load(resource).Split('\n'));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error(e + "\n");
        }
        world.Reseed(unchecked((int)world.Now.Ticks));
        return fileContent[world.Random.Next(0, fileContent.Count)];
    }
}
