namespace Quarvel.Domain.Services.WindowService;

/// <summary>The one sound a window service plays: the click of the back button.</summary>
public interface IUiSound
{
    void PlaySFX(string name);
}

/// <summary>Plays nothing; bound until the game's audio is.</summary>
public sealed class SilentUiSound : IUiSound
{
    public void PlaySFX(string name) { }
}
