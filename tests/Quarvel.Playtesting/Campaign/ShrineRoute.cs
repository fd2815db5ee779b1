using System.Numerics;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.BossSystem;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Through the court between the pillars, downing acolytes and hired guns, then up to the altar's steps to wake the
/// giant, and the giant with whatever it summons.
/// </summary>
public sealed class ShrineRoute : IRoute
{
    private static readonly Vector3 AltarSteps = new(0, 0, 19);

    public string Scene => "Shrine";

    public void Play(CampaignPlayer player)
    {
        var fighter = new CampaignPlayer(player.Game, TreeFoes.All);
        bool Won() => fighter.World.Objects.Find<LevelManager>()?.IsLevelEnding == true;
        // Of the starting guns only the rifle hurts a tree agent.
        fighter.Draw(Key.Digit2, WeaponID.ID.AK47);
        fighter.WalkTo(new(0, 0, -14));
        fighter.ClearEnemies(seconds: 240);
        var giant = fighter.World.Objects.Named("Stone giant")!.Get<AIAwakeStatus>()!;
        fighter.WalkTo(AltarSteps, within: 1.5f);
        fighter.Game.WaitUntil(() => giant.GetAwake(), "the giant to wake", 15);
        // The level is won when the giant falls: what it summoned need not be hunted down after it.
        if (!fighter.FightUntil(Won, 300))
            throw new TimeoutException(
                $"The giant still stands; the player is at {fighter.Where}."
            );
    }
}
