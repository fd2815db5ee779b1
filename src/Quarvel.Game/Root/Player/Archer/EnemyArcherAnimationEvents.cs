using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>Relays an enemy archer's draw and release, called by name from its clips, to its bow.</summary>
public sealed class EnemyArcherAnimationEvents : Script
{
    public ArcherEvent? onAimEvent;
    public ArcherEvent? onFireEvent;

    protected override void OnCreate()
    {
        onAimEvent ??= new();
        onFireEvent ??= new();
    }

    public void OnAiming() => onAimEvent?.Invoke();

    public void OnFiring() => onFireEvent?.Invoke();
}
