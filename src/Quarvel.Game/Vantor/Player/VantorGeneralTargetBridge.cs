using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>A breakable target agents can fight, such as a prop or a dummy: it keeps its own health and dies at 0.</summary>
public sealed class VantorGeneralTargetBridge : TargetBridge
{
    public int StartingHealth = 50;
    public bool DebugLogDeath = true;

    public override int Health { get; set; }

    public override int StartHealth
    {
        get => StartingHealth;
        set => StartingHealth = value;
    }

    protected override void OnCreate()
    {
        Health = StartingHealth;
        base.OnCreate();
    }

    protected override void ApplyHit(int DamageAmount, Transform? Target)
    {
        if (Immortal)
            return;
        Health -= DamageAmount;
        RaiseTakeDamage();
        if (Health > 0)
            return;
        if (DebugLogDeath)
            World.Log.Info("The Non-AI Target has died.");
        // Off the layers and tags agents look for, so they stop choosing it.
        Object.Layer = 0;
        Object.Tag = "Untagged";
        Die();
    }
}
