/*
 * Connects the fighter view to the death and set-up events of the fighter components that Get
 * finds, for as long as the script is enabled. OnDisable removes the same handlers through the
 * references OnEnable stored, so the two methods must stay mirror images.
 */
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;
using Quarvel.Root.Player;
using Quarvel.View.UI.Multiplayer;

namespace Quarvel.Content.Scenes.Match;

/// <summary>
/// Ties a fighter's own events to its fighter view: a death goes to <see cref="HeroGameplayView.KillHappened"/>,
/// and the player's built character to <see cref="HeroGameplayView.SetUp"/>.
/// </summary>
public sealed class FighterLinks : Script
{
    private HeroGameplayView? _view;
    private MenemyController? _bot;
    private PlayerHealth? _health;
    private PlayerController? _player;

    protected override void OnEnable()
    {
        // Kept once found. While it is null nothing is subscribed, and the next enable looks
        // again.
        _view ??= Get<HeroGameplayView>();
        if (_view is null)
            return;
        _bot = Get<MenemyController>();
        _health = Get<PlayerHealth>();
        _player = Get<PlayerController>();
        if (_bot is not null)
            _bot.OnDeathEvent += _view.KillHappened;
        if (_health is not null)
        {
            // Added before the view's handler, so the health's own handling of a death runs first.
            _health.OnDeathEvent += _health.DeadEventHandler;
            _health.OnDeathEvent += _view.KillHappened;
        }
        if (_player is not null)
            _player.SetUpDone += _view.SetUp;
    }

    protected override void OnDisable()
    {
        if (_view is null)
            return;
        if (_bot is not null)
            _bot.OnDeathEvent -= _view.KillHappened;
        if (_health is not null)
        {
            _health.OnDeathEvent -= _health.DeadEventHandler;
            _health.OnDeathEvent -= _view.KillHappened;
        }
        if (_player is not null)
            _player.SetUpDone -= _view.SetUp;
    }
}
