/*
 * Handles the two buttons of the save-me popup. ShowAd requests a rewarded ad and OnAdCompleted
 * acts on the answer: an earned ad sends the restore message to the player object, hides the popup
 * and resumes play, while any other status hides it and loads the menu scene. Close goes to the
 * menu directly. The _awaitingAd flag is shared by the press, the answer and the popup's
 * visibility.
 */
using Quarvel.Domain.UseCases.Ads;
using Quarvel.Domain.UseCases.SceneLoader;
using Quarvel.Engine;
using Quarvel.Shared;
using R3;

namespace Quarvel.InterfacesAdapters.Ads;

/// <summary>Revives the player after an earned ad; anything else leaves for the main menu.</summary>
public sealed class SaveMeController : IDisposable
{
    public const string PlayerName = "Player";
    public const string RestoreMessage = "RestorePlayer";

    private readonly SaveMeViewModel _viewModel;
    private readonly IShowRewardedAd _showRewardedAd;
    private readonly ISceneLoader _sceneLoader;
    private readonly World _world;
    private readonly List<IDisposable> _disposables = [];
    private bool _awaitingAd;

    public SaveMeController(
        SaveMeViewModel viewModel,
        IShowRewardedAd showRewardedAd,
        ISceneLoader sceneLoader,
        World world
    )
    {
        _viewModel = viewModel;
        _showRewardedAd = showRewardedAd;
        _sceneLoader = sceneLoader;
        _world = world;
        _disposables.Add(_viewModel.ButtonPressed.Subscribe(OnButtonPressed));
        // Showing the popup clears the flag and hiding it leaves it as it was: true & !true gives
        // false, true & !false stays true. An ad that never answered therefore cannot block the
        // button the next time the popup opens.
        _disposables.Add(_viewModel.Visible.Subscribe(shown => _awaitingAd &= !shown));
    }

    public enum Button
    {
        ShowAd = 0,
        Close = 1,
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private void OnButtonPressed(Button button)
    {
        switch (button)
        {
            case Button.ShowAd:
                // A second press while the ad is answered would find it already shown and leave the level.
                if (_awaitingAd)
                    break;
                // Set before Show, because an answer given inside that call would clear the flag
                // first and a later assignment would leave it stuck on true.
                _awaitingAd = true;
                _showRewardedAd.Show(OnAdCompleted, AdRewardType.SaveMe);
                break;
            case Button.Close:
                _ = _sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
                _viewModel.Visible.Value = false;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(button), button, null);
        }
    }

    private void OnAdCompleted(RewardedAdStatus status)
    {
        _awaitingAd = false;
        if (status == RewardedAdStatus.Ok)
        {
            // With no object of that name the message is skipped, yet the popup still closes and
            // the clock runs.
            _world.Objects.Named(PlayerName)?.Send(RestoreMessage);
            _viewModel.Visible.Value = false;
            _world.Time.Scale = 1;
            _world.Input.PointerLockRequested = true;
            return;
        }
        _viewModel.Visible.Value = false;
        _ = _sceneLoader.LoadLevelWithLoadingScreen(GameDefault.UIScene, true);
    }
}
