using Quarvel.Content.Scenes.Bosses;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Engine.UI;
using Quarvel.Playthroughs.Campaign;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;
using Quarvel.View.UI.Ads;

namespace Quarvel.Playthroughs.Bosses;

/// <summary>
/// How a person plays a boss fight: the rifle in hand, shooting what stands, taking the second chance when cut
/// down, until the fight is over.
/// </summary>
public static class ChallengeFighting
{
    private const int Rounds = 60;
    private const double RoundSeconds = 20;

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
        var revive = ReviveLabel(game.World);
        bool Offered() => revive is not null && game.Shows(revive);
        var revives = 0;
        for (var round = 0; round < Rounds && !over(); round++)
        {
            if (Offered())
            {
                game.MouseClick(revive!);
                revives++;
                player.Wait(1);
                continue;
            }
            try
            {
                player.FightUntil(() => over() || Offered(), RoundSeconds);
            }
            catch (InvalidOperationException)
                when (game.World.Objects.Find<PlayerController>() is null)
            {
                // Down between two looks at the screen: the offer comes next.
                player.Wait(0.5);
            }
        }
        return revives;
    }

    // Read off the offer's own button: the bench drives the game from outside its frames, where no language is chosen.
    private static string? ReviveLabel(World world) =>
        world
            .Objects.Find<SaveMeView>(includeInactive: true)
            ?.ShowButton.Object.GetAllInChildren<Label>()
            .FirstOrDefault()
            ?.Text;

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
