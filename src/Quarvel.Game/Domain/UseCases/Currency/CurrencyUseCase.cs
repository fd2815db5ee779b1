/*
 * Copies the cached balances to the output boundary, one currency at a time. Initialize and the
 * UpdateCurrency signal both start Push without awaiting it, so each request runs its own wait and
 * its own full pass. The subscription lasts from construction until Dispose.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Shared;

namespace Quarvel.Domain.UseCases.Currency;

/// <summary>
/// Keeps a scene's balance display in step: pushes every balance when the scene starts and after each
/// <see cref="UpdateCurrency"/>, never before start-up has ended and never within the call that asked.
/// </summary>
public sealed class CurrencyUseCase : IInitializable, IDisposable
{
    private readonly ICurrencyDataAccess _currenciesDataAccess;
    private readonly ICurrencyOutputBoundary _outputBoundary;
    private readonly IDebugService _debugService;
    private readonly IEventDispatcherService _eventDispatcherService;
    private readonly World _world;

    public CurrencyUseCase(
        ICurrencyDataAccess currenciesDataAccess,
        ICurrencyOutputBoundary outputBoundary,
        IDebugService debugService,
        IEventDispatcherService eventDispatcherService,
        World world
    )
    {
        _currenciesDataAccess = currenciesDataAccess;
        _outputBoundary = outputBoundary;
        _debugService = debugService;
        _eventDispatcherService = eventDispatcherService;
        _world = world;
        _eventDispatcherService.Subscribe<UpdateCurrency>(OnUpdateCurrency);
    }

    public void Initialize() => _ = Push();

    /// <summary>
    /// Must name the same method as the constructor's Subscribe, or the handler would stay
    /// registered.
    /// </summary>
    public void Dispose() => _eventDispatcherService.Unsubscribe<UpdateCurrency>(OnUpdateCurrency);

    private void OnUpdateCurrency(ISignal signal) => _ = Push();

    private async Task Push()
    {
        try
        {
            // Waits one frame even when the status is already 1, then keeps polling once a frame
            // until AppInitializer sets it to 1 at the end of its sequence.
            do await _world.NextFrame();
            while (GameDefault.GameStatus != 1);

            // Balances are read only after the wait, so the display gets the values of that moment
            // and not those at the request.
            foreach (var currency in _currenciesDataAccess.GetAllCurrencies())
            {
                _debugService.Log(
                    string.Format("Currency {0} has {1} amount", currency.Id, currency.Amount)
                );
                _outputBoundary.UpdateCurrency(currency.Id, currency.Amount);
            }
        }
        catch (Exception e)
        {
            // Nobody awaits the task, so a failure is logged here or goes unnoticed; currencies
            // after the failing one are not pushed in this pass.
            _debugService.LogError(e.Message);
        }
    }
}
