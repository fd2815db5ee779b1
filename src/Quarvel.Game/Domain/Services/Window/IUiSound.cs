namespace Quarvel.Domain.Services.WindowService;

/// <summary>A user-interface sound by name.</summary>
public interface IUiSound
{
    void PlaySFX(string name);
}
