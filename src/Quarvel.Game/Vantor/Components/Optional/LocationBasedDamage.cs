using System.Numerics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.Timing;

namespace Quarvel.Vantor;

/// <summary>One body part of an agent: its collider, how much a hit on it counts, and its pose at the start.</summary>
public sealed class LocationBasedDamageClass
{
    public Collider? ColliderObject;
    public float DamageMultiplier = 1f;
    public Vector3 BonePosition;
    public Quaternion BoneRotation = Quaternion.Identity;
}

/// <summary>
/// Lets an agent take hits on its body parts instead of its one box: the box shrinks to a speck and each listed
/// part's collider passes hits on, scaled by its own multiplier.
/// </summary>
public sealed class LocationBasedDamage : Script, ILocationBasedDamage
{
    private const float BoxSpeck = 0.015f;
    private const float ResetStep = 0.05f;

    public List<Collider> IgnoreLineOfSight = [];
    public int LBDComponentsLayer;
    public string LBDComponentsTag = "Untagged";
    public VantorSystem? VantorComponent;
    public List<LocationBasedDamageClass> ColliderList = [];

    private readonly List<Collider> _parts = [];

    public IReadOnlyList<Collider> BodyPartColliders => _parts;

    protected override void OnStart()
    {
        var hub = VantorComponent = Get<VantorSystem>();
        if (hub is null)
            return;
        hub.LBDComponent = this;
        if (hub.AIBoxCollider is { } box)
        {
            box.IsTrigger = true;
            box.Size = new Vector3(BoxSpeck);
            box.Center = new Vector3(0, Transform.LocalScale.Y, 0);
        }
        VantorDetection.LBDLayers |= 1 << LBDComponentsLayer;
        foreach (var part in ColliderList)
        {
            if (part.ColliderObject is not { } collider)
                continue;
            _parts.Add(collider);
            if (collider.Get<Body>() is { } body)
            {
                body.IsKinematic = true;
                body.UseGravity = true;
                part.BonePosition = collider.Transform.LocalPosition;
                part.BoneRotation = collider.Transform.LocalRotation;
                var area =
                    collider.Get<LocationBasedDamageArea>()
                    ?? collider.Object.Add(new LocationBasedDamageArea());
                area.DamageMultiplier = part.DamageMultiplier;
                area.VantorComponent = hub;
                hub.DetectionComponent.IgnoredColliders.Add(collider);
            }
            collider.Object.Layer = LBDComponentsLayer;
            collider.Object.Tag = LBDComponentsTag;
        }
        var ignoreRaycast = World.Physics.Layers.IndexOf("Ignore Raycast");
        if (ignoreRaycast >= 0)
            foreach (var collider in IgnoreLineOfSight)
                collider.Object.Layer = ignoreRaycast;
    }

    /// <summary>Puts the body parts back in their first pose after a revival, a step at a time.</summary>
    public void ResetLBDComponents()
    {
        foreach (var part in ColliderList)
            if (part.ColliderObject?.Get<Body>() is { } body)
                Run(Reset(part, body));
    }

    private IEnumerable<Wait> Reset(LocationBasedDamageClass part, Body body)
    {
        body.IsKinematic = true;
        body.UseGravity = true;
        yield return Wait.Seconds(ResetStep);
        body.Transform.LocalPosition = part.BonePosition;
        yield return Wait.Seconds(ResetStep);
        body.Transform.LocalRotation = part.BoneRotation;
        yield return Wait.Seconds(ResetStep);
        body.Object.SetActive(false);
        body.Object.SetActive(true);
        yield return Wait.Seconds(ResetStep);
    }
}
