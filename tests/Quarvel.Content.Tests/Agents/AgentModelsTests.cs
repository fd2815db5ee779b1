/*
 * Checks the looks of the agents from their style tables and from built figures. One test compares
 * the kinds with each other and with the ally, the other builds a figure in an empty world and
 * inspects its hand and its box count.
 */
using Quarvel.Content.Kit;
using Quarvel.Content.Models.Agents;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.Content.Tests.Agents;

public sealed class AgentModelsTests
{
    [Fact]
    public void Every_kind_of_enemy_has_a_look_and_no_two_share_coat_headgear_and_weapon()
    {
        // Any is left out here, so a look registered for it would break the set comparison below.
        var kinds = Enum.GetValues<EnemyIDs>().Where(kind => kind != EnemyIDs.Any).ToList();

        Assert.Equal(kinds.ToHashSet(), AgentModels.KindsWithLooks.ToHashSet());
        var looks = kinds
            .Select(kind =>
                (
                    AgentModels.StyleOf(kind).Coat,
                    AgentModels.StyleOf(kind).Headgear,
                    AgentModels.WeaponOf(kind)?.Name
                )
            )
            .Append((AgentModels.Ally.Coat, AgentModels.Ally.Headgear, "Rifle"))
            .ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
        // Stricter than the check above: two kinds with different weapons but the same coat fail
        // here.
        Assert.Equal(looks.Count, looks.Select(look => look.Coat).Distinct().Count());
    }

    [Theory]
    [InlineData(EnemyIDs.Shotgun, "Parker")]
    [InlineData(EnemyIDs.Boss, "Staff")]
    [InlineData(EnemyIDs.SkullGang, null)]
    public void A_built_enemy_holds_its_weapon_in_its_right_hand(EnemyIDs kind, string? weapon)
    {
        using var world = World.Headless();
        var root = world.CreateObject(kind.ToString());

        AgentModels.Build(world, root, kind);

        // A kind without a weapon has no such child, so null on both sides passes.
        var held = root.FindChild(Figure.RightHand + "/Weapon");
        Assert.Equal(weapon, held?.Get<ModelRenderer>()?.Model.Name);
        // Adds up the model parts of the whole figure, the held weapon included; 20 and 45 are
        // both allowed.
        var boxes = root.GetAllInChildren<ModelRenderer>()
            .Sum(renderer => renderer.Model.Parts.Count);
        Assert.InRange(boxes, 20, 45);
    }
}
