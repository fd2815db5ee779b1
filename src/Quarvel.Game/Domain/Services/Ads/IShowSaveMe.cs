namespace Quarvel.Domain.Services.Ads;

/// <summary>Opens the campaign's save-me offer: a rewarded revive after the player dies.</summary>
public interface IShowSaveMe
{
    void ShowSaveMe();
}
