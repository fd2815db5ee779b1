using Quarvel.Engine.Animation;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Scenes.Pass;

/// <summary>
/// Stops the tank's loader while a cut-in holds the player's controls, so no shell lands on someone who can
/// neither see it coming nor step aside.
/// </summary>
public sealed class TankHoldsFire : Script
{
    public required Animator Loader;

    private LevelManager? _hub;

    protected override void OnStart()
    {
        _hub = World.Objects.Find<LevelManager>();
        if (_hub is not null)
            _hub.playerHeadVisibilityByIDEvent += Hold;
    }

    protected override void OnDestroy()
    {
        if (_hub is not null)
            _hub.playerHeadVisibilityByIDEvent -= Hold;
    }

    // The hub shows the player's head whenever a cut-in takes the view away from the player's eyes.
    private void Hold(bool cutIn, SceneObject? _) => Loader.Enabled = !cutIn;
}
