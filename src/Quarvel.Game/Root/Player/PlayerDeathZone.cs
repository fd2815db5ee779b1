/*
 * Catches the object named "Player" in a trigger and hands the fall to PlayerHealth, which does
 * the moving and any dying. OnStart looks up the player and records the return point once;
 * OnTriggerEnter then pauses the trigger and picks a plain respawn or fatal damage.
 */
using System.Numerics;
using Quarvel.Domain.Services.Debug;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Root.Player;

/// <summary>
/// A trigger under or around a level: a player who enters it is carried back to where the player stood when the
/// zone started, as a plain respawn or as a death.
/// </summary>
public sealed class PlayerDeathZone : Script
{
    /// <summary>
    /// Far above the health pool, so the hit stays lethal after scaling: a 0.5 damage factor with
    /// no upgrade cut still leaves 5000 against 200 health.
    /// </summary>
    public const int FallDamage = 10000;
    private const float RearmSeconds = 2f;

    public bool debugMode;
    public bool justRespawn;
    public PlayerHealth? _playerHealth;
    public SceneObject? playerTr;
    public Vector3 respawnPoint;
    public BoxCollider? boxCollider;

    [Inject(Optional = true)]
    public IDebugService? _debugService;

    protected override void OnStart()
    {
        _playerHealth = World.Objects.Find<PlayerHealth>();
        boxCollider = Object.Get<BoxCollider>();
        playerTr = _playerHealth?.Object;
        // Falls back to the world origin when no PlayerHealth is found.
        respawnPoint = playerTr?.Transform.Position ?? Vector3.Zero;
        if (!debugMode)
            return;
        var marker = World.CreateObject("RespawnPoint");
        marker.Transform.Position = respawnPoint;
        marker.Transform.LocalScale = new Vector3(0.5f);
        marker.Add(new BoxRenderer { Colour = Colour.FromHex(0xD1503C) });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != "Player" || !Enabled)
            return;
        _debugService?.Log($"Player fell into dead zone {other.Object.Name}");
        Run(DisableItForAMoment());
        if (justRespawn)
        {
            // Passing justRespawn ends the routine after the move, so health, the death flag and
            // the death sound are untouched.
            if (_playerHealth is not null)
                Run(_playerHealth.ResetPlayerPosition(respawnPoint, justRespawn: true));
            return;
        }
        // A lethal loss here goes to ResetPlayerPosition before invincibility is checked, so an
        // invincible player is still carried back.
        _playerHealth?.GetDamage(Object, FallDamage, isDeathZone: true, respawnPoint);
    }

    public IEnumerable<Wait> DisableItForAMoment()
    {
        if (boxCollider is not null)
            boxCollider.Enabled = false;
        yield return Wait.Seconds(RearmSeconds);
        if (boxCollider is not null)
            boxCollider.Enabled = true;
    }
}
