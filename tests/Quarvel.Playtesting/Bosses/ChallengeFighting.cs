using Quarvel.Content.Scenes.Bosses;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Bosses;

/// <summary>
/// How a person plays a boss fight: the rifle in hand, shooting what stands, taking the second chance when cut
/// down, until the fight is over.
/// </summary>
public static class ChallengeFighting
{
    private const double FightSeconds = 1200;

    /// <summary>Whoever stands to be shot: the agents, and the bosses, whose health the damage they took stands for.</summary>
    public static IEnumerable<Foe> Foes(World world) =>
        Foe.Agents(world)
            .Concat(
                world
                    .Objects.FindAll<AIHealth>()
                    .Where(h => h.Object.ActiveInHierarchy)
                    .Select(h => new Foe(
                        h.Object,
                        () =>
                            h._allowToBeKill
                                ? h.Lives * 1000 + (int)MathF.Max(1, h._currentHealth)
                                : 1_000_000 - h._amountofDamage
                    ))
            );

    /// <summary>Draws the rifle: pressed again until it is in hand, as a player does while the hands are busy.</summary>
    public static void DrawRifle(CampaignPlayer player)
    {
        for (var i = 0; i < 20 && Held(player.World) != WeaponID.ID.AK47; i++)
        {
            player.Tap(Key.Digit2);
            player.Wait(0.5);
        }
    }

    public static WeaponID.ID? Held(World world) =>
        world.Objects.Find<WeaponManager>()?.currentWeapon.weaponID;

    /// <summary>Fights until <paramref name="over"/>; returns how many times the player was revived.</summary>
    public static int FightUntil(Playtest game, Func<bool> over)
    {
        var player = new CampaignPlayer(game, Foes);
        if (!player.FightUntil(over, FightSeconds))
            throw new TimeoutException($"Fought {FightSeconds} s and the fight is not over.");
        return player.Revives;
    }

    /// <summary>The whole challenge, from its first frame to its clock's end.</summary>
    public static int Play(Playtest game)
    {
        var timer = game.World.Objects.Find<CountdownTimer>()!;
        DrawRifle(new CampaignPlayer(game, Foes));
        return FightUntil(
            game,
            () => game.World.Scene.Name != ChallengeScene.SceneName || !timer.Enabled
        );
    }
}
