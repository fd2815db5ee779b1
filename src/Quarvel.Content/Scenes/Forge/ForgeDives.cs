/*
 * Builds the hammers that the boss's dive mechanic takes as its four arrays. Build turns each lane
 * offset into a start and an end point mirrored about the hall's centre, and Dive makes a floor
 * strip and a hammer from each pair. Both are left inactive, and Build returns the hammers alone:
 * a strip is reached through its hammer's ActivateDash.
 */
using System.Numerics;
using Quarvel.Content.Sounds.Level;
using Quarvel.Content.Templates.Bosses;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Scenes.Forge;

/// <summary>
/// The casting hall's dive lanes: for each lane and direction a molten hammer that waits hidden at the wall and,
/// once shown, lights its lane on the floor, then sweeps down it. Six lanes run across the hall, seven along it.
/// </summary>
internal static class ForgeDives
{
    /// <summary>
    /// Half a lane's length, measured from the hall's centre. At 17 against a hall radius of 18,
    /// the middle lanes start one unit inside the wall.
    /// </summary>
    private const float Reach = 17f;
    private const int HammerDamage = 20;
    /// <summary>
    /// Offsets from the hall's centre, 4 apart. With hammers 1.4 wide, that leaves 2.6 between
    /// neighbours to stand in.
    /// </summary>
    private static readonly float[] SideLanes = [-10, -6, -2, 2, 6, 10];
    private static readonly float[] FrontLanes = [-12, -8, -4, 0, 4, 8, 12];
    private static readonly Material Molten = new("Dive") { Glow = 1f, CastsShadow = false };

    /// <summary>
    /// Arrays are named for the side the hammers start from: Right starts at +X and sweeps towards
    /// -X, Front starts at +Z.
    /// </summary>
    public sealed record Lanes(
        SceneObject[] Right,
        SceneObject[] Left,
        SceneObject[] Front,
        SceneObject[] Back
    );

    public static Lanes Build(SceneBuilder scene, Vector3 hall)
    {
        // The sign of from sets the direction: 17 runs from x = 17 to -17, and -17 runs back over
        // the same lane.
        SceneObject[] Across(string name, float from) =>
            [
                .. SideLanes.Select(z =>
                    Dive(
                        scene,
                        $"{name} {z}",
                        hall + new Vector3(from, 0, z),
                        hall + new Vector3(-from, 0, z),
                        alongX: true
                    )
                ),
            ];
        SceneObject[] Along(string name, float from) =>
            [
                .. FrontLanes.Select(x =>
                    Dive(
                        scene,
                        $"{name} {x}",
                        hall + new Vector3(x, 0, from),
                        hall + new Vector3(x, 0, -from),
                        alongX: false
                    )
                ),
            ];
        return new Lanes(
            Across("Dive right", Reach),
            Across("Dive left", -Reach),
            Along("Dive front", Reach),
            Along("Dive back", -Reach)
        );
    }

    private static SceneObject Dive(
        SceneBuilder scene,
        string name,
        Vector3 from,
        Vector3 to,
        bool alongX
    )
    {
        var lane = scene.Object(name + " lane");
        // The midpoint centres the strip on its lane; the 0.04 lift keeps it above the hall's
        // floor seal and core, at 0.02 and 0.03.
        lane.Transform.Position = (from + to) / 2 + new Vector3(0, 0.04f, 0);
        lane.Add(
            new BoxRenderer
            {
                Colour = FireHazards.Flame.WithAlpha(0.9f),
                Size = alongX ? new(2 * Reach, 0.03f, 1.4f) : new(1.4f, 0.03f, 2 * Reach),
                Material = Molten,
            }
        );
        lane.SetActive(false);

        var dive = scene.Object(name);
        dive.Transform.Position = from;
        var hammer = scene.Object("Hammer", dive);
        hammer.Add(
            new BoxRenderer
            {
                Colour = FireHazards.Ember,
                Size = new(1.4f, 1.6f, 1.4f),
                Centre = new(0, 0.8f, 0),
                Material = Molten,
            }
        );
        // Centred at half its height, so the trigger reaches from the floor to 1.8, slightly above
        // the 1.6 hammer.
        dive.Add(
            new BoxCollider
            {
                Size = new(1.4f, 1.8f, 1.4f),
                Center = new(0, 0.9f, 0),
                IsTrigger = true,
            }
        );
        dive.Add(new Body { IsKinematic = true, UseGravity = false });
        dive.Add(new DamagePlayerOnEnter { m_damage = HammerDamage, m_destroyOnEnter = false });
        // One axis stays fixed during a sweep: z for a lane across the hall, x for one along it.
        // The two flags must stay opposite and agree with from and to.
        dive.Add(
            new ActivateDash
            {
                _markers = [lane],
                _dashPosition = to,
                _sameZ = alongX,
                sameX = !alongX,
            }
        );
        var voice = dive.Add(new AudioSource { Clip = BossSounds.Taunt, SpatialBlend = 0f });
        dive.Add(new PlayLineEnabled { m_source = voice });
        dive.SetActive(false);
        return dive;
    }
}
