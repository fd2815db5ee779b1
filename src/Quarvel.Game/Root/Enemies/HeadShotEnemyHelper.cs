using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Enemies;

/// <summary>Switches an enemy's head collider on a second after it appears, once it has settled into its pose.</summary>
public sealed class HeadShotEnemyHelper : Script
{
    private const double EnableAfterSeconds = 1.0;

    private BoxCollider? _boxCollider;

    protected override async void OnStart()
    {
        _boxCollider = Get<BoxCollider>();
        try
        {
            await DelayReal(EnableAfterSeconds);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (_boxCollider.IsAlive())
            _boxCollider!.Enabled = true;
    }
}
