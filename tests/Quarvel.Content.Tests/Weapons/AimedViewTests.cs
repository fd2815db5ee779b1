using System.Numerics;
using Quarvel.Content.Models.Weapons;
using Quarvel.Content.Templates.Weapons;
using Quarvel.Engine;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Maths;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Weapons;

/// <summary>What the aimed view sees of the weapon it looks along, worked out in the model's own space.</summary>
public sealed class AimedViewTests
{
    // Around the crosshair and up to a few degrees above it, where the target stands; below, the front sight
    // and the receiver may show.
    private static readonly float[] Above = [0f, 2f, 4f, 6f];
    private static readonly float[] Beside = [-4f, -2f, 0f, 2f, 4f];

    /// <summary>The guns that fire rounds: they are aimed along their sights.</summary>
    public static TheoryData<WeaponID.ID> Guns =>
        [
            .. WeaponModels.Ids.Where(id =>
                WeaponTable.Table.GetDataByID(id.ToString())
                    is { canZoom: true, projectileType: ProjectileAbility.ProjectileType.Bullet }
            ),
        ];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Aimed_nothing_of_the_gun_stands_over_the_crosshair_or_just_above_it(WeaponID.ID gun)
    {
        using var world = World.Headless();
        var made = world.Instantiate(WeaponTemplates.Of(gun), default, Quaternion.Identity);
        var eye = made.GetInChildren<FPWeaponOrigin>()!.Transform.LocalPosition;
        // The renderer draws nothing nearer than the camera's near plane, which is in the held weapon's scale.
        var near = new VirtualCamera().Near / WeaponTemplates.HeldScale;
        var covered =
            from up in Above
            from side in Beside
            let look = Vector3.Transform(Vector3.UnitZ, Mathq.Euler(-up, side, 0))
            from part in WeaponModels.Of(gun).Parts
            where Enters(part.Local, eye, look, near)
            select $"{up}° up {side}° aside by the box at {part.Local.Translation}";
        Assert.Empty(covered);
    }

    /// <summary>
    /// Whether the ray enters the box beyond <paramref name="near"/>; from inside a box the view sees none of it,
    /// since its faces turn away.
    /// </summary>
    private static bool Enters(Matrix4x4 box, Vector3 from, Vector3 along, float near)
    {
        Matrix4x4.Invert(box, out var toBox);
        var o = Vector3.Transform(from, toBox);
        var d = Vector3.TransformNormal(along, toBox);
        var (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (p, v) = (o[axis], d[axis]);
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(p) > 0.5f)
                    return false;
                continue;
            }
            var (a, b) = ((-0.5f - p) / v, (0.5f - p) / v);
            enter = MathF.Max(enter, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        // The box's own scale cancels: the ray's parameter is a distance along the unit look direction.
        return enter <= exit && enter >= near;
    }
}
