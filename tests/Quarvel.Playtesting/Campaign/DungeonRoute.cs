using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.Dungeon;
using Quarvel.Root.Missions;
using Quarvel.Root.Player;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>
/// Onto the ossuary's button past its minions, through the lifted gate, onto the crypt's button under the sentries,
/// down to the antechamber, and into the hall once its gate rises, to bring the brute down.
/// </summary>
public sealed class DungeonRoute : IRoute
{
    private static readonly Vector3 FirstButton = new(8, 0, -12);
    private static readonly Vector3 SecondButton = new(7, 0, 14);

    public string Scene => "Dungeon";

    /// <summary>Whoever stands and fights: the agents, the tree agents awake, and the brute once it has risen.</summary>
    public static IEnumerable<Foe> Foes(World world) =>
        TreeFoes
            .All(world)
            .Concat(
                world
                    .Objects.FindAll<BossController>()
                    .Where(b => b.isActive && b.bossHealth > 0)
                    .Select(b => new Foe(b.Object, () => b.bossHealth))
            );

    public void Play(CampaignPlayer player)
    {
        var fighter = new CampaignPlayer(player.Game, Foes);
        bool Won() => fighter.World.Objects.Find<MissionHandler>()?.IsComplete == true;
        fighter.Draw(Key.Digit2, WeaponID.ID.AK47);
        fighter.WalkTo(new(0, 0, -24));
        fighter.WalkTo(FirstButton, within: 0.6f);
        fighter.WalkTo(new(0, 0, -7), within: 1f);
        fighter.Wait(2);
        ExpectTheCardCountsTheKey(fighter.World);
        fighter.WalkTo(new(0, 0, 1), within: 1.5f);
        fighter.WalkTo(SecondButton, within: 0.6f);
        fighter.WalkTo(new(0, 0, 17), within: 1f);
        fighter.Wait(2);
        fighter.WalkTo(new(0, 0, 24), within: 1.5f);
        var gate = fighter.World.Objects.Named("Hall gate")!.Transform;
        // Minions come after the player all the way down: fight them while the gate rises.
        if (!fighter.FightUntil(() => gate.Position.Y > 3f, 40))
            throw new TimeoutException("The hall's gate never rose.");
        fighter.WalkTo(new(0, 0, 33), within: 1.5f);
        if (!fighter.FightUntil(Won, 300))
            throw new TimeoutException(
                $"The brute still stands; the player is at {fighter.Where}."
            );
    }

    // The first gate opens a second after the crypt's step begins: the card must go on counting that step's key.
    private static void ExpectTheCardCountsTheKey(World world)
    {
        var card = world.Objects.Find<MissionCard>()!;
        if (card.enemyCount!.ActiveSelf || !card.foundCount!.ActiveSelf || card.FoundText != "0/1")
            throw new InvalidOperationException(
                $"The crypt's card shows {(card.enemyCount.ActiveSelf ? "the enemies" : card.FoundText)}, not its key."
            );
    }
}
