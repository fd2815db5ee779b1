/*
 * Checks that an ObjectContext on one object serves the scripts below it, while scripts elsewhere
 * are served by the scene. The same contract is bound at both levels with different names, so the
 * name a Member receives tells which level answered. Running the world then shows that tickables
 * bound in the object's context are ticked as well.
 */
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.Tests.Injection;

public sealed class ObjectContextTests
{
    private interface ITeam
    {
        string Name { get; }
    }

    private sealed record Team(string Name) : ITeam;

    private sealed class Counter : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    /// <summary>
    /// Team is required and Counter optional, so a member outside the bot can go without a counter
    /// and cause no error.
    /// </summary>
    private sealed class Member : Script
    {
        [Inject]
        public ITeam? Team;

        [Inject(Optional = true)]
        public Counter? Counter;
    }

    [Fact]
    public void An_object_context_serves_its_own_bindings_below_it_and_the_scene_serves_the_rest()
    {
        using var world = World.Headless();
        var counter = new Counter();
        Member? inside = null;
        Member? outside = null;
        world.Scenes.Add(
            new InlineScene(
                "Arena",
                scene =>
                {
                    scene.Install(b => b.Bind<ITeam>().FromInstance(new Team("scene")));
                    var bot = scene.Object("Bot");
                    bot.Add(
                        new ObjectContext
                        {
                            Installers =
                            [
                                new InlineInstaller(b =>
                                {
                                    b.Bind<ITeam>().FromInstance(new Team("bot"));
                                    // Bound under its interfaces so that it is ticked, and under
                                    // its own type so that Member can ask for it.
                                    b.BindInterfacesAndSelfTo<Counter>().FromInstance(counter);
                                }),
                            ],
                        }
                    );
                    // Hand is a child of Bot and inactive. It must still get the bot's bindings.
                    var hand = scene.Object("Hand", bot);
                    hand.SetActive(false);
                    inside = hand.Add(new Member());
                    // Crate has no parent with a context, so its requests go to the scene.
                    outside = scene.Object("Crate").Add(new Member());
                }
            )
        );

        world.LoadSceneNow("Arena");
        world.Run(0.5, 0.1);

        Assert.Equal("bot", inside!.Team!.Name);
        Assert.Same(counter, inside.Counter);
        Assert.Equal("scene", outside!.Team!.Name);
        Assert.Null(outside.Counter);
        // Half a second in steps of 0.1 is about five ticks. Asking for four leaves room for
        // rounding in the step count.
        Assert.True(counter.Ticks >= 4, $"ticked {counter.Ticks} times");
        Assert.Empty(world.Log.Errors);
    }
}
