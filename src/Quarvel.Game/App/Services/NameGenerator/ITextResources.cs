namespace Quarvel.App.Services.NameGenerator;

/// <summary>Text resources packed with the game, by name.</summary>
public interface ITextResources
{
    /// <exception cref="IOException">The resource cannot be read.</exception>
    string Load(string name);
}
