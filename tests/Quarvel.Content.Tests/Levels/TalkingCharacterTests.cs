/*
 * Moves the player into the zone before the Outpost's scout and then far out of it, and after each
 * move reads the weight of her head aim, and on the way in also where her head points.
 */
using System.Numerics;
using Quarvel.Content.Kit;
using Quarvel.Engine;
using Quarvel.Root.Message;
using Quarvel.Root.Player;

namespace Quarvel.Content.Tests.Levels;

public sealed class TalkingCharacterTests
{
    [Fact]
    public void A_talking_character_turns_its_head_to_the_player_in_its_zone_and_back_when_they_leave()
    {
        using var world = LoadedLevel.Start("Outpost", 0.5);
        var look = world.Objects.Find<NPCLookAtPlayer>()!;
        var scout = look.Object.Parent!;
        var head = scout.FindChild(Figure.Head)!.Transform;
        var player = world.Objects.Find<PlayerController>()!.Transform;
        // Beside the scout, off her facing, and inside the zone in front of her.
        var aside =
            scout.Transform.Position
            + scout.Transform.Forward * 1.5f
            + scout.Transform.Right * 1.2f;

        player.Position = aside;
        world.Run(2);

        // Height is dropped so that only the heading counts. The spot lies about 39 degrees off
        // her forward (1.2 across to 1.5 ahead), where an unturned head would score about 0.78;
        // 0.95 allows some 18 degrees.
        var towards = Vector3.Normalize((aside - head.Position) with { Y = 0 });
        var facing = Vector3.Normalize(head.Forward with { Y = 0 });
        Assert.True(look.multiAim!.Weight > 0.9f, $"weight {look.multiAim.Weight}");
        Assert.True(
            Vector3.Dot(facing, towards) > 0.95f,
            $"head faces {facing}, player at {towards}"
        );

        player.Position = scout.Transform.Position + new Vector3(0, 0, -30);
        world.Run(3);

        Assert.True(look.multiAim.Weight < 0.1f, $"weight {look.multiAim.Weight}");
    }
}
