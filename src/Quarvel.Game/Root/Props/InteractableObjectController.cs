using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Root.Props;

/// <summary>A prop that hurts the player it strikes, when it is set to.</summary>
public sealed class InteractableObjectController : Script
{
    public bool isHurtingPlayer;
    public int damage = 10;

    protected override void OnContactEnter(Contact contact)
    {
        if (!isHurtingPlayer || !contact.Collider.Tag.Contains("Player", StringComparison.Ordinal))
            return;
        contact.Collider.Object.Find<PlayerHealth>()?.GetDamage(damage, Object);
    }
}
