using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;

namespace Quarvel.Content.Screens.Hud;

/// <summary>Draws each floor's map from the level's solids once they stand, and gives them to the minimap.</summary>
public sealed class FloorMaps : Script
{
    private const float Headroom = 2.6f;

    public required MiniMapFloors Floors;

    public static readonly Colour Wall = Palette.Stone.Scaled(1.1f);

    protected override void OnStart()
    {
        // Read from the colliders themselves: asking the physics for its solids would build it early, and a
        // level must play out the same from the same seed.
        var solids = World
            .Objects.FindAll<BoxCollider>()
            .Where(c =>
                !c.IsTrigger
                && c.Object.GetInParent<Body>() is null
                && c.Get<CharacterBody>() is null
            )
            .Select(c => new StaticBox(
                c.WorldCenter,
                Vector3.Abs(c.Size * c.Transform.LossyScale) * 0.5f,
                c.Transform.Rotation,
                c.Object.Layer,
                c.Object
            ))
            .ToList();
        var heights = new[] { float.NegativeInfinity }
            .Concat(Floors.floors.Select(f => f.Position.Y))
            .ToArray();
        Floors.textures =
        [
            .. heights.Select(h =>
                MapImage.Of(
                    solids,
                    float.IsNegativeInfinity(h) ? -0.5f : h - 0.3f,
                    (float.IsNegativeInfinity(h) ? 0 : h) + Headroom,
                    GroundOf,
                    Wall
                )
            ),
        ];
    }

    /// <summary>
    /// The map colour of a piece of ground: its own, darkened so the markers stand out; unseen solids take grass.
    /// </summary>
    public static Colour GroundOf(StaticBox box) =>
        (box.Object.Get<BoxRenderer>()?.Colour ?? Palette.Grass).Scaled(0.55f) with
        {
            A = 0.9f,
        };
}
