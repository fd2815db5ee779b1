/*
 * Fills in the view model's side, name and skin from the multiplayer data whenever its id changes,
 * and dresses the player when SetPlayer fires. Both paths start from subscriptions made in the
 * constructor and write their results back to the same view model. The player's id gets only a
 * side from the first path; its skin and power wait for the second.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Domain.UseCases.PowerUp;
using Quarvel.Engine.Injection;
using Quarvel.SystemUtilities;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes.Gameplay;

/// <summary>
/// Gives a fighter its side, generated name and skin from its id; the player, once set up, wears the stored
/// hero skin and starts with that hero's power.
/// </summary>
public sealed class HeroGameplayPresenter : IDisposable
{
    private readonly HeroGameplayViewModel _viewModel;
    private readonly IMultiplayerDataAccess _dataAccess;
    private readonly IDebugService _debugService;
    private readonly IActivatePowerUp? _activatePowerUp;
    private readonly List<IDisposable> _disposables = [];
    private int _id;

    public HeroGameplayPresenter(
        HeroGameplayViewModel viewModel,
        [Inject(InjectionReferences.Multiplayer)] IMultiplayerDataAccess dataAccess,
        IKillPlayer killUseCase,
        IDebugService debugService,
        [Inject(Optional = true)] IActivatePowerUp? activatePowerUp = null
    )
    {
        _ = killUseCase;
        _viewModel = viewModel;
        _dataAccess = dataAccess;
        _debugService = debugService;
        _activatePowerUp = activatePowerUp;
        // Subscribing runs SetId at once with the current id, so the fields it uses must be
        // assigned above this line.
        _disposables.Add(viewModel.ID.Subscribe(SetId));
        _disposables.Add(viewModel.SetPlayer.Subscribe(_ => SetPlayerSkin()));
    }

    public void Dispose()
    {
        foreach (var disposable in _disposables)
            disposable.Dispose();
        _disposables.Clear();
    }

    private void SetId(int id)
    {
        _debugService.Log(string.Format("SKINSYSTEM SetId {0}", id));
        _id = id;
        // Ids from FirstRedId up are on the enemy side; lower ones, the player's included, are on
        // the player's side.
        _viewModel.Team.Value =
            id >= KillUseCase.FirstRedId ? _dataAccess.GetEnemyTeam() : _dataAccess.GetPlayerTeam();
        if (id == KillUseCase.PlayerId)
            return;
        // The lobby asks for its slots by the same numbers, so team mate 1 here is looked up just
        // as lobby slot 1 is.
        var hero = _dataAccess.GetRandomHero(id);
        _viewModel.Name.Value = hero.Name ?? "";
        _viewModel.HeroSkin.Value = (hero.Material, hero.Material);
    }

    private void SetPlayerSkin()
    {
        _dataAccess.GetPlayerData(out _, out _, out _, out var skin, out _);
        // Skin -1 is the player's own look; for it, or for a hero the data does not know, skin and
        // power stay untouched.
        if (skin == -1 || _dataAccess.GetHero(skin) is not { } hero)
            return;
        _viewModel.HeroSkin.Value = (hero.Material, hero.Material);
        if (hero.PowerName is { } power)
            _activatePowerUp?.ActivatePowerUp(power);
    }
}
