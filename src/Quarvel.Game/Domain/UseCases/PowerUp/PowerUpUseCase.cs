/*
 * Tracks the running power-ups and turns them into one factor for damage dealt and one for damage
 * taken. ActivatePowerUp adds or stacks an entry and starts its timer, TickTimers drops finished
 * ones, and ResetPowerUps empties everything, permanent ones included. The count and timer maps
 * share their keys, hashes of names. A change to the active set raises a flag that makes the next
 * modifier read drop the cache; the one-hit and shield checks bypass the cache and scan the active
 * set.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Injection;
using Quarvel.Entities;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Domain.UseCases.PowerUp;

/// <summary>
/// The active power-ups with their stack counts and timers, and the two factors combat asks for on every hit.
/// Each modifier's combined value is cached until the active set changes, and those two log nothing: they run on
/// every shot and every hit.
/// </summary>
public sealed class PowerUpUseCase(
    [Inject(InjectionReferences.PowerUp)] IPowerUpDataAccess _powerUpDataAccess,
    IDebugService _debugService
) : IPowerUp, IPowerUpSystem, IActivatePowerUp
{
    public const float OneHitKO = 999999f;
    private const float MinimumDamageTaken = 0.01f;

    // Both maps keep insertion slots as a dictionary does: a new entry takes the last vacated slot.
    private readonly Dictionary<int, int> _powerUps = [];
    /// <summary>
    /// Has rows only for power-ups with a limited duration; a permanent one has none, so no tick
    /// can expire it.
    /// </summary>
    private readonly Dictionary<int, float> _powerUpDuration = [];
    private readonly Dictionary<int, float> _cacheModifierMultipliers = [];
    private readonly List<int> _expired = [];
    private readonly List<int> _ticking = [];
    private bool _needToRecalculateModifiers;

    public float GetBulletDamageModifier()
    {
        // Zero means that no active power-up supplies the modifier; it becomes 1 below, which
        // leaves damage unchanged.
        var m = GetCurrentPowerUpModifier(GameDefault.PowerUpModifiers.Damage);
        if (m <= 0f)
            m = 1f;
        if (GetCurrentActiveModifier(GameDefault.PowerUpModifiers.OneHitKO))
            return OneHitKO;
        return m;
    }

    public float GetDamageReductionModifier()
    {
        var r = GetCurrentPowerUpModifier(GameDefault.PowerUpModifiers.DamageReduction);
        // A reduction of 0.4 gives 0.6 and none gives 1; 1.2 would give -0.2, which the floor
        // raises to 0.01, so only a shield brings damage to zero.
        var multiplier = MathF.Max(1f - r, MinimumDamageTaken);
        if (GetCurrentActiveModifier(GameDefault.PowerUpModifiers.Shield))
            return 0f;
        return multiplier;
    }

    public float GetDamageMultiplier(string id) =>
        Entity(PowerUpEntity.HashOf(id))
            .GetPowerUpModifier<float>(GameDefault.PowerUpModifiers.Damage);

    public float GetDamageReductionMultiplier(string id) =>
        Entity(PowerUpEntity.HashOf(id))
            .GetPowerUpModifier<float>(GameDefault.PowerUpModifiers.DamageReduction);

    public void TickTimers(float deltaTime)
    {
        _expired.Clear();
        // The keys are copied into a kept list, as this runs every frame of a level.
        _ticking.Clear();
        _ticking.AddRange(_powerUpDuration.Keys);
        foreach (var key in _ticking)
        {
            var left = _powerUpDuration[key] - deltaTime;
            _powerUpDuration[key] = left;
            if (left <= 0f)
                _expired.Add(key);
        }
        foreach (var key in _expired)
        {
            // One timer covers a whole stack, so its end removes all the copies at once.
            _powerUps.Remove(key);
            _powerUpDuration.Remove(key);
            _needToRecalculateModifiers = true;
            _debugService.Log(Helpers.Blue($"PowerUpUseCase.TickTimers() = {key} expired"));
        }
    }

    public void ResetPowerUps()
    {
        Log("PowerUpUseCase.ResetPowerUps()");
        _powerUps.Clear();
        _powerUpDuration.Clear();
        _needToRecalculateModifiers = true;
    }

    public void ActivatePowerUp(string powerUpId)
    {
        Log($"PowerUpUseCase.ActivatePowerUp({powerUpId})");
        var key = PowerUpEntity.HashOf(powerUpId);
        PowerUpEntity entity;
        try
        {
            // Looked up before any state changes, so an unknown name leaves the active set as it
            // was.
            entity = Entity(key);
        }
        catch (KeyNotFoundException)
        {
            _debugService.LogError($"No power-up is called {powerUpId}");
            return;
        }
        if (_powerUps.TryGetValue(key, out var count))
        {
            if (entity.IsStackableSelf)
            {
                _powerUps[key] = count + 1;
                _needToRecalculateModifiers = true;
            }
            else
                _powerUps[key] = 1;
        }
        else
        {
            _powerUps[key] = 1;
            _needToRecalculateModifiers = true;
        }
        // Activating again restarts the timer rather than adding to it: with 2 s left of 10, it
        // goes back to 10 for the whole stack.
        if (!entity.IsPermanent)
            _powerUpDuration[key] = entity.Duration;
    }

    /// <summary>Whether a power-up of this name is active now.</summary>
    public bool IsActive(string powerUpId) =>
        _powerUps.ContainsKey(PowerUpEntity.HashOf(powerUpId));

    private PowerUpEntity Entity(int key) => _powerUpDataAccess.GetPowerUpById(key);

    private float GetCurrentPowerUpModifier(string modifierId)
    {
        if (_needToRecalculateModifiers)
        {
            _cacheModifierMultipliers.Clear();
            _needToRecalculateModifiers = false;
        }
        var cacheKey = PowerUpEntity.HashOf(modifierId);
        if (_cacheModifierMultipliers.TryGetValue(cacheKey, out var cached))
            return cached;
        var priority = 0;
        var stackable = false;
        var result = 0f;
        foreach (var (key, count) in _powerUps)
        {
            var entity = Entity(key);
            var value = entity.GetPowerUpModifier<float>(modifierId);
            // Entries are folded in map order. One of equal or higher priority replaces the
            // result, or adds to it when both it and the last one taken are stackable: 2 then 3 at
            // equal priority gives 5 if both stack, otherwise 3. Zero values are skipped, so a
            // power-up without the modifier cannot claim the priority.
            if (entity.Priority >= priority && value != 0f)
            {
                // Three copies of value 2 give 2 to the power 3, so 8, here, but 2 times 3, so 6,
                // in the lower-priority branch below.
                var raised = MathF.Pow(value, count);
                result = stackable && entity.IsStackable ? result + raised : raised;
                priority = entity.Priority;
                stackable = entity.IsStackable;
            }
            else if (entity.IsStackable && stackable && entity.Priority < priority && value != 0f)
                result += value * count;
        }
        // A zero result is cached too, which spares the loop when nothing supplies the modifier.
        _cacheModifierMultipliers[cacheKey] = result;
        return result;
    }

    private bool GetCurrentActiveModifier(string modifierId)
    {
        foreach (var key in _powerUps.Keys)
            if (Entity(key).ContainsPowerUpModifier(modifierId))
                return true;
        return false;
    }

    private void Log(string text) => _debugService.Log(Helpers.Cyan(text));
}
