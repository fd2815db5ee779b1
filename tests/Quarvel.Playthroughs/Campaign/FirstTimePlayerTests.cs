using Quarvel.Content.Screens.Results;
using Quarvel.Root.Player;
using Quarvel.Shared;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>The first level as a newcomer meets it: at a person's speed, on the easy difficulty it starts on.</summary>
public sealed class FirstTimePlayerTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void A_player_at_a_persons_speed_wins_the_outpost_on_easy_at_the_first_try()
    {
        using var game = Playtest.Start();
        game.WaitForScene(GameDefault.UIScene);
        game.WaitUntil(() => GameDefault.GameStatus == 1, "start-up to finish");
        CampaignPlaythroughTests.Enter(game, 0, "Outpost");
        var health = game.World.Objects.Find<PlayerHealth>()!;
        var deaths = health.Object.Add(new DeathCount { Health = health });
        var lowest = health.maxHealth;
        health.PlayerHealthChangeEvent += now => lowest = Math.Min(lowest, now);
        var (hits, unmarked) = (0, 0);
        health.PlayerDamageIndicatorEvent += origin =>
        {
            hits++;
            unmarked += origin is null ? 1 : 0;
        };
        var entered = game.World.Time.Now;

        var player = new CampaignPlayer(game, reflexes: new Reflexes());
        try
        {
            new OutpostRoute().Play(player);
        }
        finally
        {
            output.WriteLine(
                $"played {game.World.Time.Now - entered:F0} s, {deaths.Deaths} deaths, lowest health {lowest}, {hits} hits, {unmarked} without a marker"
            );
        }

        Assert.Equal(0, deaths.Deaths);
        // A person turns to a hit only where the HUD shows it came from.
        Assert.Equal(0, unmarked);
        game.WaitUntil(() => game.Shows(ResultScreens.NextLabel), "the result", 20);
        Assert.Empty(game.Errors);
    }

    /// <summary>Counts the falls: a death in the campaign opens the revive offer and raises nothing else.</summary>
    private sealed class DeathCount : Engine.Scenes.Script
    {
        public required PlayerHealth Health;
        public int Deaths;
        private bool _down;

        protected override void OnFrame()
        {
            if (Health._isDead && !_down)
                Deaths++;
            _down = Health._isDead;
        }
    }
}
