using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player.Archer;

/// <summary>Relays an archer's draw and release, called by name from its clips, as two events its bow hears.</summary>
public abstract class BowClipRelay : Script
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
