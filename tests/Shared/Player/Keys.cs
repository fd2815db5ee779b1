using Quarvel.Engine;
using Quarvel.Engine.Input.Devices;

namespace Quarvel.Testing.Player;

/// <summary>A player's fingers on a world's keyboard, each stroke spanning whole frames of <c>frame</c> seconds.</summary>
internal static class Keys
{
    /// <summary>Holds <paramref name="key"/> down for <paramref name="seconds"/>, then lets go for a frame.</summary>
    public static void Hold(this World world, Key key, double seconds, float frame)
    {
        world.Input.Devices.SetKey(key, true);
        world.Run(seconds, frame);
        world.Input.Devices.SetKey(key, false);
        world.Step(frame);
    }

    /// <summary>Presses and releases <paramref name="key"/>, a frame each.</summary>
    public static void Press(this World world, Key key, float frame)
    {
        world.Input.Devices.SetKey(key, true);
        world.Step(frame);
        world.Input.Devices.SetKey(key, false);
        world.Step(frame);
    }
}
