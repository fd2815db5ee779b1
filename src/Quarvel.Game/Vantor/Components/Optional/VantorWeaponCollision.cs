/*
 * Turns a held weapon's box collider into a hit detector that works only between an enable and a
 * disable call. On start it joins the combat component's WeaponColliders and hooks its disable
 * method to the hit and recoil events, so an interrupted swing stops doing damage. A trigger
 * contact is first filtered by object and damage area, then goes to DamageTarget, which deals
 * damage through the current melee ability. HitTargets holds the roots already struck and is
 * emptied when the collider is switched off, which gives the next swing a fresh start.
 */
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>
/// The trigger box on a held melee weapon: live only while a swing has switched it on, it hands each new target it
/// touches to the agent's current melee ability, once per swing.
/// </summary>
public sealed class VantorWeaponCollision : Script
{
    public BoxCollider? WeaponCollider;
    public List<Transform> HitTargets = [];
    public VantorSystem? VantorComponent;
    public Body? m_Rigidbody;

    protected override void OnStart()
    {
        VantorComponent = Object.GetInParent<VantorSystem>();
        if (VantorComponent is { } hub)
        {
            hub.CombatComponent.WeaponColliders.Add(this);
            hub.AnimationComponent.OnGetHit += DisableWeaponCollider;
            hub.AnimationComponent.OnRecoil += DisableWeaponCollider;
        }
        WeaponCollider = Get<BoxCollider>();
        if (WeaponCollider is not null)
        {
            WeaponCollider.Enabled = false;
            WeaponCollider.IsTrigger = true;
        }
        m_Rigidbody ??= Get<Body>() ?? Object.Add(new Body());
        m_Rigidbody.IsKinematic = true;
    }

    public void EnableWeaponCollider(string Name)
    {
        // The name picks one weapon among several that may receive the same call; a mismatch does
        // nothing.
        if (Object.Name != Name || WeaponCollider is null || VantorComponent is null)
            return;
        WeaponCollider.Enabled = true;
        VantorComponent.CombatComponent.CurrentWeaponCollision = this;
    }

    public void DisableWeaponCollider(string Name)
    {
        if (Object.Name != Name || WeaponCollider is null)
            return;
        WeaponCollider.Enabled = false;
        HitTargets.Clear();
    }

    public void DisableWeaponCollider()
    {
        if (WeaponCollider is not { Enabled: true })
            return;
        WeaponCollider.Enabled = false;
        HitTargets.Clear();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (WeaponCollider is not { Enabled: true } || VantorComponent is not { } hub)
            return;
        var touched = other.Object;
        var area = touched.Get<ILocationBasedDamageArea>() is not null;
        bool accepted;
        if (hub.LBDComponent is { } lbd)
        {
            // An agent's own body parts are colliders on other objects than the hub's, so
            // comparing objects does not exclude them; the part list does.
            var own = false;
            foreach (var part in lbd.BodyPartColliders)
                if (part == other)
                {
                    own = true;
                    break;
                }
            accepted =
                (touched != hub.Object && touched.Get<IDamageable>() is not null) || (!own && area);
        }
        else
            accepted = touched != hub.Object && area;
        if (accepted)
            DamageTarget(touched);
    }

    public void DamageTarget(SceneObject Target)
    {
        if (VantorComponent?.CombatComponent.CurrentVantorAIAbility is not IMeleeAbility melee)
            return;
        // Hits are counted by root, not by touched object: if a swing meets an arm and then the
        // chest of one target, the chest finds the root already listed and is skipped.
        if (melee.GetTargetRoot(Target) is not { } root || HitTargets.Contains(root))
            return;
        melee.MeleeDamage(VantorComponent.Object, Target, root);
        HitTargets.Add(root);
    }
}
