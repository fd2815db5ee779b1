namespace Quarvel.Domain.Services.Input;

/// <summary>
/// A scene script that answers Escape itself while no window is open, as a level's pause menu does; the app's
/// back key then leaves that scene alone.
/// </summary>
public interface IBackKeyOwner
{
    /// <summary>Escape was pressed with no window open.</summary>
    void OnBackKey();
}
