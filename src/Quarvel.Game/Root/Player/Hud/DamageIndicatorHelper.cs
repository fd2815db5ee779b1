using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>
/// An invisible marker that trails one enemy, a little above its middle, so the HUD can point at whoever hit
/// the player. It catches up twice a second, and stays where it was when its enemy is gone.
/// </summary>
public sealed class DamageIndicatorHelper : Script
{
    public Transform? target;
    public bool isHelperActive;
    public Vector3 offset = new(0, 0.65f, 0);
    public float timeToUpdate = 0.5f;
    public float time;

    /// <summary>The receiver of "SetIndicatorTarget" from the level hub, which makes one marker per enemy.</summary>
    public void SetIndicatorTarget(SceneObject enemy)
    {
        target = enemy.Transform;
        isHelperActive = true;
        Transform.Position = target.Position + offset;
    }

    protected override void OnFrame()
    {
        if (!isHelperActive)
            return;
        time += World.Time.Delta;
        if (time < timeToUpdate)
            return;
        time = 0;
        if (target is { } followed && followed.Object.IsAlive())
            Transform.Position = followed.Position + offset;
    }
}
