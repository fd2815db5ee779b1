/*
 * The first collider to enter, whatever its tag, switches this trigger off and asks the
 * EnvironmentManager found at start for track 0.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Props;

/// <summary>Starts the level's background music the first time anything walks in.</summary>
public sealed class TriggerBGM : Script
{
    private Collider? _boxCollider;
    private EnvironmentManager? _environmentManager;

    protected override void OnStart()
    {
        _boxCollider = Get<Collider>();
        _environmentManager = World.Objects.Find<EnvironmentManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Turning the trigger's own collider off keeps later entries from starting the music
        // again.
        if (_boxCollider is not null)
            _boxCollider.Enabled = false;
        _environmentManager?.PlayBGM(0);
    }
}
