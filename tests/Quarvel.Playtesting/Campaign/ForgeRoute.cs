using System.Numerics;
using Quarvel.Content.Screens.Popups;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Through the foundry floor's guard, then into the casting hall to bring the Construct down.</summary>
public sealed class ForgeRoute : IRoute
{
    private static readonly Vector3 Hall = new(0, 0, 4);

    public string Scene => "Forge";

    /// <summary>The agents standing, and the Construct while it stands.</summary>
    public static IEnumerable<Foe> WithBoss(World world) =>
        Foe.Agents(world)
            .Concat(
                world
                    .Objects.FindAll<AIHealth>()
                    .Where(h => h.Object.ActiveInHierarchy)
                    .Select(h => new Foe(
                        h.Object,
                        () => h.Lives * 1000 + (int)MathF.Max(1, h._currentHealth)
                    ))
            );

    public void Play(CampaignPlayer player)
    {
        var game = player.Game;
        bool Won() => player.World.Objects.Find<MissionHandler>()?.IsComplete == true;

        for (
            var i = 0;
            i < 20
                && game.World.Objects.Find<WeaponManager>()?.currentWeapon.weaponID
                    != WeaponID.ID.AK47;
            i++
        )
        {
            player.Tap(Key.Digit2);
            player.Wait(0.5);
        }
        player.WalkTo(new(0, 0, -34));
        player.ClearEnemies();
        player.WalkTo(Hall + new Vector3(0, 0, -9), within: 2f);
        var fighter = new CampaignPlayer(game, WithBoss);
        for (var round = 0; round < 60 && !Won(); round++)
        {
            if (game.Shows(LevelPopups.ReviveLabel))
            {
                game.MouseClick(LevelPopups.ReviveLabel);
                fighter.Wait(1);
                continue;
            }
            try
            {
                fighter.FightUntil(() => Won() || game.Shows(LevelPopups.ReviveLabel), 20);
            }
            catch (InvalidOperationException)
                when (game.World.Objects.Find<PlayerController>() is null)
            {
                fighter.Wait(0.5);
            }
        }
    }
}
