using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Engine.UI;

/// <summary>How a map marker is drawn: a dot, or a dot with a bar above or below it.</summary>
public enum MarkerIcon
{
    Dot,
    Above,
    Below,
}

/// <summary>Puts its object on every minimap while it is enabled, as a marker of an icon and a colour.</summary>
public sealed class MapMarker : Component
{
    public MarkerIcon Icon { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>How big the dot is, 1 being the map's usual dot.</summary>
    public float Size { get; set; } = 1f;

    /// <summary>Out of the map's reach, the dot waits at the map's edge in its direction: a goal to head for.</summary>
    public bool KeptInView { get; set; }
}
