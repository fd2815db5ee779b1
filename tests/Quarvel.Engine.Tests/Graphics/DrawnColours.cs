using Quarvel.Engine.Graphics;

namespace Quarvel.Engine.Tests.Graphics;

internal static class DrawnColours
{
    /// <summary>Steps a frame and reads the colour of every instance drawn, batch by batch.</summary>
    public static Colour[] Of(World world)
    {
        world.Step(1 / 60.0);
        return GraphicsSystem
            .Of(world)
            .DrawList.Batches.SelectMany(b => b.Instances.ToArray())
            .Select(i => i.Colour)
            .ToArray();
    }
}
