/*
 * Checks when the mission card swaps its enemy counter for a collect counter, and which pickups
 * move that counter. The nested Card builds a level rig and a MissionCard in the rig's world, and
 * exposes the visible state as Collecting and Found. Tests dispatch mission signals through the
 * rig and read the card straight afterwards, without another step. The order of signals is what
 * matters, since a pickup counts only against the step active at that moment.
 */
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Engine.UI;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Root.Player.Hud;

public sealed class MissionCardTests
{
    private sealed class Card : IDisposable
    {
        public LevelRig Rig { get; } = new(missions: true);
        public MissionCard Shown { get; }

        public Card()
        {
            var world = Rig.World;
            var card = world.CreateObject("Card");
            Shown = card.Add(
                new MissionCard
                {
                    title = card.Add(new Label()),
                    step = world.CreateObject("Step").Add(new Label()),
                    enemyCount = world.CreateObject("Enemy count"),
                    foundCount = world.CreateObject("Found count"),
                    found = world.CreateObject("Found").Add(new Label()),
                }
            );
            // One frame has to pass before signals are dispatched, so that the card is running in
            // the world by then.
            world.Step(1 / 60.0);
        }

        /// <summary>
        /// Both halves are needed: the found counter must be on and the enemy counter off, so a
        /// card showing both or neither is not collecting.
        /// </summary>
        public bool Collecting => Shown.foundCount!.ActiveSelf && !Shown.enemyCount!.ActiveSelf;

        public string Found => Shown.found!.Text;

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_collect_step_counts_its_own_objects_and_keys_in_place_of_the_enemies()
    {
        using var card = new Card();
        Assert.False(card.Collecting);

        card.Rig.Dispatch(new ActivateObjectByID(ObjectIDs.Collectible, 3, 3));
        Assert.True(card.Collecting);
        Assert.Equal("0/3", card.Found);

        // Object 3 matches the step's ID and counts, object 8 does not, and key 3 counts like an
        // object, giving 2 of 3.
        card.Rig.Dispatch(new CollectObject(3));
        card.Rig.Dispatch(new CollectObject(8));
        card.Rig.Dispatch(new GiveKeyToPlayer(3));
        Assert.Equal("2/3", card.Found);

        card.Rig.Dispatch(new SpawnByEnemyType(EnemyIDs.Pistol, 3));
        Assert.False(card.Collecting);
    }

    [Fact]
    public void Only_pickups_during_a_collect_step_count_and_a_later_step_of_the_same_id_goes_on()
    {
        using var card = new Card();
        // This pickup comes before any collect step and is dropped. The next one falls inside the
        // step and counts as 1; the one after the spawn step is dropped again.
        card.Rig.Dispatch(new CollectObject(3));
        card.Rig.Dispatch(new ActivateObjectByID(ObjectIDs.Collectible, 3, 1));
        card.Rig.Dispatch(new CollectObject(3));
        card.Rig.Dispatch(new SpawnByEnemyType(EnemyIDs.Any, 1));
        card.Rig.Dispatch(new CollectObject(3));

        // The new step asks for 2 of the same ID and keeps the 1 already gathered, so the card
        // reads 1/2 instead of starting at 0/2.
        card.Rig.Dispatch(new ActivateObjectByID(ObjectIDs.Collectible, 3, 2));

        Assert.Equal("1/2", card.Found);
    }

    [Fact]
    public void A_key_a_deed_hands_over_shows_no_count_to_look_for()
    {
        using var card = new Card();
        // An ID in uncounted hides both counters for its step, so Collecting alone could not tell
        // this case apart and the two objects are checked separately.
        card.Shown.uncounted.Add(61);

        card.Rig.Dispatch(new ActivateObjectByID(ObjectIDs.Key, 61, 1));

        Assert.False(card.Shown.foundCount!.ActiveSelf);
        Assert.False(card.Shown.enemyCount!.ActiveSelf);

        // The hiding belongs to that one step: an ordinary collect step afterwards brings the
        // counter back.
        card.Rig.Dispatch(new ActivateObjectByID(ObjectIDs.Collectible, 3, 2));
        Assert.True(card.Collecting);
    }
}
