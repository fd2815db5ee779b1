/*
 * Spins a prize wheel and checks its events, its resting place and its odds. Wheel builds a world
 * with one piece per weight and steps it once; the caller must dispose the returned world.
 */
using Quarvel.Engine.UI;
using static Quarvel.Engine.Tests.UI.Screens;

namespace Quarvel.Engine.Tests.UI;

public sealed class PrizeWheelTests
{
    private const double Frame = 1.0 / 60.0;

    private static (World World, PrizeWheel Wheel) Wheel(params float[] weights)
    {
        var world = Window(1920, 1080);
        var disc = Panel(Canvas(world), "Disc", At(0.5f, 0.5f, 400, 400));
        var wheel = world
            .CreateObject("Wheel")
            .Add(
                new PrizeWheel
                {
                    Disc = disc.Get<Rect>()!,
                    Pieces = weights.Select((w, i) => new WheelPiece(i, $"P{i}", i, w)).ToArray(),
                }
            );
        world.Step(Frame);
        return (world, wheel);
    }

    [Fact]
    public void A_spin_starts_once_ends_once_and_rests_on_the_piece_it_drew()
    {
        var (world, wheel) = Wheel(1, 1, 1, 1, 1, 1);
        using var _ = world;
        var calls = new List<string>();
        wheel.SpinStarted += () => calls.Add("start");
        wheel.SpinEnded += p => calls.Add($"end {p.Index}");

        wheel.Spin();
        world.Step(1.0);
        // This spin comes while the first is still running and must be ignored, or a second
        // "start" would be recorded.
        wheel.Spin();
        // The limit of 300 frames, five seconds, makes a wheel that does not stop fail the test
        // instead of hanging it.
        for (var i = 0; i < 5 * 60 && wheel.IsSpinning; i++)
            world.Step(Frame);

        Assert.Equal(2, calls.Count);
        Assert.Equal("start", calls[0]);
        Assert.Equal($"end {wheel.PieceAtPointer}", calls[1]);
    }

    [Fact]
    public void Pieces_are_drawn_in_proportion_to_their_weights()
    {
        var (world, wheel) = Wheel(10, 0, 30, 1);
        using var _ = world;
        var counts = new int[4];
        wheel.SpinEnded += p => counts[p.Index]++;
        // With no duration a spin ends within the single step below, so the next call is not
        // ignored as one made during a spin.
        wheel.SpinSeconds = 0;
        for (var i = 0; i < 4100; i++)
        {
            wheel.Spin();
            world.Step(Frame);
        }
        // The weights add up to 41, so 4100 spins should give about 1000, 0, 3000 and 100. The
        // ranges below leave room for chance around a ratio of 3 and a count of 100.
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2] / (double)counts[0], 2.6, 3.4);
        Assert.InRange(counts[3], 40, 170);
    }
}
