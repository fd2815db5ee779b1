using System.Numerics;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Content.Templates.Weapons;

/// <summary>
/// Stretches a beam of unit length along its forward axis to the first solid thing or enemy it meets, and keeps its
/// burning end there.
/// </summary>
public sealed class BeamReach : Script
{
    public const float MaxLength = 60f;
    public const string ImpactName = "Beam impact";

    private static readonly Material Glow = new("Beam") { Glow = 2f };

    /// <summary>The beam weapon's ray: a glowing bar from the muzzle, as long as the way is free.</summary>
    public static readonly Template Beam = new(
        "Beam",
        beam =>
        {
            beam.Add(
                new ModelRenderer
                {
                    Model = new ModelBuilder("Beam")
                        .Box(
                            new(0, 0, 0.5f),
                            new(0.05f, 0.05f, 1f),
                            Colour.FromHex(0x7FF3FF),
                            material: Glow
                        )
                        .Build(),
                }
            );
            var impact = beam.World.CreateObject(ImpactName, beam);
            impact.Transform.LocalPosition = new(0, 0, 1);
            impact.Add(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f), IsTrigger = true });
            impact.Add(new Body { IsKinematic = true, UseGravity = false });
            impact.Add(new PlasmaBeamImpactController());
            beam.Add(new BeamReach { Impact = impact.Transform });
        }
    );

    /// <summary>Where the beam ends: it burns what stands there for as long as the beam holds on it.</summary>
    public required Transform Impact;

    private static readonly int Stops = SceneLayers.Mask(
        SceneLayers.Default,
        SceneLayers.Ground,
        SceneLayers.Enemy
    );

    protected override void OnLateFrame()
    {
        var from = Transform.Position;
        var length = World.Physics.Raycast(
            from,
            Transform.Forward,
            out var hit,
            MaxLength,
            Stops,
            TriggerQuery.Ignore
        )
            ? hit.Distance
            : MaxLength;
        // The beam hangs under the scaled weapon, so its length is written in the parent's units.
        var parentScale = Transform.Parent?.LossyScale.Z ?? 1f;
        var stretch = length / MathF.Max(parentScale, 1e-3f);
        Transform.LocalScale = new Vector3(1f, 1f, stretch);
        // The impact sits at the tip, at its own size however long the beam is.
        Impact.LocalScale = new Vector3(1f, 1f, 1f / MathF.Max(stretch, 1e-3f));
    }
}
