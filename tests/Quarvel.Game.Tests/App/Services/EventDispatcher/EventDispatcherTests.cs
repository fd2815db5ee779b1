/*
 * Tests the rules of the dispatcher: handlers are kept by signal type, run one after another in
 * the order they subscribed, and finish before Dispatch returns. A dispatch works with the
 * handlers present when it began, so changes made on the way count from the next one. Removal
 * matches receiver and method, not the delegate object, and takes one registration at a time.
 * Several tests let Receiver objects write to a shared log and compare it with the exact order
 * expected.
 */
using Quarvel.App.Services.EventDispatcher;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Shared;
using Dispatcher = Quarvel.App.Services.EventDispatcher.EventDispatcher;

namespace Quarvel.Game.Tests.App.Services.EventDispatcher;

public sealed class EventDispatcherTests
{
    private readonly Dispatcher _bus = new();

    /// <summary>A receiver that records what reached it, as scene receivers do.</summary>
    private sealed class Receiver(List<string> log, string name)
    {
        /// <summary>
        /// Each use of Handle as an argument builds a new delegate, yet two are equal when receiver
        /// and method are the same. Unsubscribing in these tests depends on that equality.
        /// </summary>
        public void Handle(ISignal signal) => log.Add($"{name}:{signal}");
    }

    [Fact]
    public void Nothing_happens_without_a_subscriber_or_after_the_last_one_left()
    {
        var log = new List<string>();
        var receiver = new Receiver(log, "a");

        // This dispatch meets a type that never had a handler, and the one after the removal meets
        // a type whose only handler has gone; neither may throw.
        _bus.Dispatch(new KillEnemy(EnemyIDs.Melee));
        _bus.Subscribe<KillEnemy>(receiver.Handle);
        _bus.Unsubscribe<KillEnemy>(receiver.Handle);
        _bus.Dispatch(new KillEnemy(EnemyIDs.Melee));

        Assert.Empty(log);
    }

    [Fact]
    public void Handlers_run_oldest_first_with_the_signal_itself()
    {
        var received = new List<ISignal>();
        var order = new List<int>();
        var signal = new CollectObject(3);
        _bus.Subscribe<CollectObject>(s =>
        {
            received.Add(s);
            order.Add(1);
        });
        _bus.Subscribe<CollectObject>(_ => order.Add(2));

        _bus.Dispatch(signal);

        // Same compares references, so the handler must get the very object that was dispatched
        // and not an equal copy.
        Assert.Same(signal, Assert.Single(received));
        Assert.Equal([1, 2], order);
    }

    [Fact]
    public void A_handler_built_again_from_the_same_receiver_removes_one_registration()
    {
        var log = new List<string>();
        var receiver = new Receiver(log, "a");
        _bus.Subscribe<TryOpenDoor>(receiver.Handle);
        _bus.Subscribe<TryOpenDoor>(receiver.Handle);

        _bus.Dispatch(new TryOpenDoor(1));
        // The delegate is a new object but equal to both registrations, and only one of them goes:
        // the first dispatch logs two lines, the second just one.
        _bus.Unsubscribe<TryOpenDoor>(new SignalDelegate(receiver.Handle));
        _bus.Dispatch(new TryOpenDoor(2));

        Assert.Equal(
            ["a:TryOpenDoor { ID = 1 }", "a:TryOpenDoor { ID = 1 }", "a:TryOpenDoor { ID = 2 }"],
            log
        );
    }

    [Fact]
    public void The_last_registration_is_the_one_removed()
    {
        var log = new List<string>();
        var a = new Receiver(log, "a");
        var b = new Receiver(log, "b");
        _bus.Subscribe<MissionStep>(a.Handle);
        _bus.Subscribe<MissionStep>(b.Handle);
        _bus.Subscribe<MissionStep>(a.Handle);

        // The registrations are a, b, a. Taking the last leaves a, b; taking the first would leave
        // b, a, and the log would show the difference.
        _bus.Unsubscribe<MissionStep>(a.Handle);
        _bus.Dispatch(new MissionStep("x"));

        Assert.Equal(
            ["a:MissionStep { Description = x }", "b:MissionStep { Description = x }"],
            log
        );
    }

    [Fact]
    public void Signals_reach_only_handlers_of_the_type_named_at_the_call()
    {
        var log = new List<string>();
        _bus.Subscribe<KillEnemy>(new Receiver(log, "kill").Handle);
        _bus.Subscribe<ISignal>(new Receiver(log, "any").Handle);

        // Sent as CollectObject, this reaches neither receiver, although it is an ISignal too. The
        // next signal is a KillEnemy sent as ISignal and reaches only the second receiver: the
        // type argument selects the handlers, not the object's own type.
        _bus.Dispatch(new CollectObject(1));
        _bus.Dispatch<ISignal>(new KillEnemy(EnemyIDs.Boss));

        Assert.Equal(["any:KillEnemy { ID = Boss }"], log);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_apply_from_the_next_one()
    {
        var log = new List<string>();
        var late = new Receiver(log, "late");
        var removed = new Receiver(log, "removed");
        _bus.Subscribe<QuestLineComplete>(_ =>
        {
            _bus.Subscribe<QuestLineComplete>(late.Handle);
            _bus.Unsubscribe<QuestLineComplete>(removed.Handle);
        });
        _bus.Subscribe<QuestLineComplete>(removed.Handle);

        // During this dispatch the first handler adds late and takes out removed. The handlers
        // already chosen still run, so removed is logged once more and late is not.
        _bus.Dispatch(new QuestLineComplete());
        log.Add("--");
        // The first handler adds late a second time here, but that entry has to wait for another
        // dispatch, so late is logged once.
        _bus.Dispatch(new QuestLineComplete());

        Assert.Equal(["removed:QuestLineComplete { }", "--", "late:QuestLineComplete { }"], log);
    }

    [Fact]
    public void A_nested_dispatch_is_delivered_before_the_outer_one_goes_on()
    {
        var log = new List<string>();
        _bus.Subscribe<KillEnemy>(_ =>
        {
            log.Add("kill");
            // The inner dispatch runs to its end inside this handler, which puts complete between
            // the two kill entries; a queue would have put it last.
            _bus.Dispatch(new QuestLineComplete());
        });
        _bus.Subscribe<KillEnemy>(_ => log.Add("kill 2"));
        _bus.Subscribe<QuestLineComplete>(_ => log.Add("complete"));

        _bus.Dispatch(new KillEnemy(EnemyIDs.Any));

        Assert.Equal(["kill", "complete", "kill 2"], log);
    }

    [Fact]
    public void A_throwing_handler_stops_the_dispatch_and_reaches_the_caller_only_once()
    {
        var calls = 0;
        var fail = true;
        _bus.Subscribe<SpawnObjectByID>(_ =>
        {
            if (fail)
                throw new InvalidOperationException("broken");
        });
        _bus.Subscribe<SpawnObjectByID>(_ => calls++);

        // The exception leaves Dispatch as it was thrown, and the handler after the failing one is
        // not reached, so calls is still 0.
        var error = Assert.Throws<InvalidOperationException>(() =>
            _bus.Dispatch(new SpawnObjectByID(1, 2))
        );
        fail = false;
        // Both handlers are still registered after the failure, and with nothing thrown this
        // dispatch goes through and raises calls from 0 to 1.
        _bus.Dispatch(new SpawnObjectByID(1, 2));

        Assert.Equal("broken", error.Message);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_missing_handler_changes_nothing()
    {
        var calls = 0;
        _bus.Unsubscribe<CollectObject>(_ => calls++);
        // A null handler is ignored on the way in; if it were stored, the dispatch below would
        // have nothing to call.
        _bus.Subscribe<CollectObject>(null!);
        _bus.Subscribe<CollectObject>(_ => calls++);
        _bus.Unsubscribe<CollectObject>(null!);
        // Lambdas written in different places are different methods, so this matches no
        // registration. The one real handler stays and calls ends at 1.
        _bus.Unsubscribe<CollectObject>(_ => calls += 100);

        _bus.Dispatch(new CollectObject(1));

        Assert.Equal(1, calls);
    }
}
