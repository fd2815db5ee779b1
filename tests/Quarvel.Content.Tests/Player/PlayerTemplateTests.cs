/*
 * Checks what the player template builds inside a running PlayerGround: its root object, its two
 * bodies and what the main camera's culling mask lets through. The animator test alone needs no
 * world, since it builds the animator and reads its list of problems. The other tests each open
 * and dispose a ground of their own.
 */
using Quarvel.Content.Clips.Player;
using Quarvel.Content.Kit;
using Quarvel.Content.Templates.Player;
using Quarvel.Engine.Graphics;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Player;

public sealed class PlayerTemplateTests
{
    [Fact]
    public void The_player_is_one_root_named_and_tagged_player_that_starts_in_first_person()
    {
        using var ground = new PlayerGround();

        var players = ground.World.Objects.AllWithTag("Player");
        Assert.Equal(ground.Player, Assert.Single(players));
        Assert.Null(ground.Player.Parent);
        Assert.Equal(PlayerTemplate.Name, ground.Player.Name);
        Assert.Equal(PlayerController.CharacterType.FirstPerson, ground.Controller.characterType);
        Assert.Single(ground.World.Objects.FindAll<PlayerController>());
    }

    [Fact]
    public void The_animator_names_only_parameters_it_has()
    {
        Assert.Empty(PlayerAnimator.Build().Problems());
    }

    [Fact]
    public void Both_bodies_carry_the_points_the_views_need()
    {
        using var ground = new PlayerGround();
        foreach (var index in new[] { 1, 0 })
        {
            ground.Controller.Initialize(index);
            // The same 1.3 seconds the ground's constructor waits, so the new body is read only
            // once it has had time to start.
            ground.Run(1.3);
            var body = ground.Controller._newCharacter!.Object;
            Assert.NotNull(body.GetInChildren<PlayerHeadHelper>());
            Assert.NotNull(body.GetInChildren<AimTarget>());
            Assert.NotNull(ground.World.Objects.WithTag("WeaponHolder"));
            // Counted over the whole world, so a component left behind by the previous body would
            // fail it.
            Assert.Single(ground.World.Objects.FindAll<PlayerAnimationEvents>());
        }
    }

    [Fact]
    public void In_first_person_the_camera_draws_the_hands_and_none_of_the_figure_around_it()
    {
        using var ground = new PlayerGround();
        var mask = ground.World.Cameras.Main!.CullingMask;
        var body = ground.Controller._newCharacter!.Object;
        var hands = body.FindChild("Rig/Arms/Weapon aim/Swing/Hands")!;

        // The mask holds one bit per layer: layer 3, say, is 1 << 3 = 8, and a zero result means
        // the camera skips that layer.
        Assert.NotEqual(0, mask & (1 << hands.Layer));
        var figure = body.FindChild(Figure.Hips)!.GetAllInChildren<ModelRenderer>().ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(figure);
        Assert.All(figure, part => Assert.Equal(0, mask & (1 << part.Object.Layer)));
    }
}
