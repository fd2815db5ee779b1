using System.Numerics;
using Quarvel.Content.Scenes.Bowfall;
using Quarvel.Content.Screens.Bowfall;
using Quarvel.Content.Templates.Bowfall;
using Quarvel.Engine.Input.Devices;
using Quarvel.Root.BFX2;
using Quarvel.View.UI.Ads;

namespace Quarvel.Playthroughs.Bowfall;

/// <summary>
/// Plays the wave arena by the keys and the mouse, as a person who knows it: stand still to let the gun work,
/// step away from whoever comes too close, fetch the rewards while the field is quiet, skip the countdowns with
/// Next wave, and take the revive when it is offered.
/// </summary>
public sealed class WaveArenaPlayer(Playtest game)
{
    private const float TooClose = 3.2f;
    private const float Quiet = 7f;
    private const float Reach = 0.6f;
    private const float Edge = BowfallArena.HalfSize - 2f;
    private static readonly Key[] Keys = [Key.W, Key.A, Key.S, Key.D];

    /// <summary>Times the player took the revive.</summary>
    public int Revives { get; private set; }

    /// <summary>Plays until the run's result shows, or <paramref name="seconds"/> of play have passed.</summary>
    public bool PlayToTheEnd(double seconds = 900, double frame = 1 / 30.0)
    {
        for (var t = 0.0; t < seconds; t += frame)
        {
            if (game.Shows(BowfallHud.ReturnLabel))
            {
                Hold(Vector2.Zero);
                return true;
            }
            // Read off the popup's own button: a window's host runs this between frames, where no text table is.
            if (
                game.World.Objects.Find<SaveMeView>()?.ShowButton.Text is { Length: > 0 } revive
                && game.Shows(revive)
            )
            {
                Hold(Vector2.Zero);
                Revives++;
                game.MouseClick(revive);
                continue;
            }
            var spawner = game.World.Objects.Find<WaveSpawner>();
            // Only the main waves are worth hurrying: in the challenge the countdown is time to fetch rewards.
            if (
                spawner
                    is {
                        currentState: WaveSpawner.SpawnState.COUNTING_DOWN,
                        waveCountdown: < 4.5f,
                        isTimeChallengeActive: false
                    }
                && !Busy()
            )
            {
                Hold(Vector2.Zero);
                game.MouseClick(BowfallHud.NextWaveLabel);
                continue;
            }
            Hold(Decide());
            game.Step(frame);
        }
        Hold(Vector2.Zero);
        return false;
    }

    /// <summary>Stands still wherever the player is, as between the moves.</summary>
    public void Rest() => Hold(Vector2.Zero);

    private bool Busy() => game.World.Objects.FindAll<PowerUp>().Count > 0;

    private Vector2 Decide()
    {
        if (game.World.Objects.Named(BowfallFighters.PlayerName) is not { } player)
            return Vector2.Zero;
        var at = Flat(player.Transform.Position);
        var enemies = game.World.Objects.FindAll<EnemyHealth>().Where(e => e.IsAlive).ToList();
        var nearest =
            enemies.Count == 0
                ? (Vector2?)null
                : enemies
                    .Select(e => Flat(e.Transform.Position))
                    .MinBy(e => Vector2.Distance(e, at));
        if (nearest is { } foe && Vector2.Distance(foe, at) < TooClose)
        {
            // Away from the foe, and back towards the middle before the wall corners the player.
            var away = Vector2.Normalize(at - foe + new Vector2(0.01f, 0));
            var home = at.Length() > Edge ? -Vector2.Normalize(at) : Vector2.Zero;
            return away + home * 1.5f;
        }
        var quiet = nearest is not { } close || Vector2.Distance(close, at) > Quiet;
        var reward = game.World.Objects.FindAll<PowerUp>().FirstOrDefault();
        if (quiet && reward is not null)
        {
            var to = Flat(reward.Transform.Position) - at;
            return to.Length() > Reach ? to : Vector2.Zero;
        }
        return Vector2.Zero;
    }

    /// <summary>Holds the keys that run along <paramref name="direction"/>; none stands still.</summary>
    private void Hold(Vector2 direction)
    {
        var devices = game.World.Input.Devices;
        var want = new HashSet<Key>();
        if (direction.Length() > 0.01f)
        {
            var d = Vector2.Normalize(direction);
            if (d.Y > 0.38f)
                want.Add(Key.W);
            if (d.Y < -0.38f)
                want.Add(Key.S);
            if (d.X > 0.38f)
                want.Add(Key.D);
            if (d.X < -0.38f)
                want.Add(Key.A);
        }
        foreach (var key in Keys)
            devices.SetKey(key, want.Contains(key));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
