namespace Quarvel.Engine.Graphics;

/// <summary>One level of detail: drawn while the camera is no further than <see cref="MaxDistance"/> from the group.</summary>
public sealed record DetailLevel(float MaxDistance, IReadOnlyList<Drawable> Drawables);

/// <summary>
/// Shows one of several versions of a thing by the camera's distance, finest first; beyond the last level none
/// is drawn. A hidden level's drawables count as unseen.
/// </summary>
public sealed class DetailLevels : Drawable
{
    public required IReadOnlyList<DetailLevel> Levels { get; init; }

    /// <summary>The level drawn in the last frame, or -1 when the group was too far away.</summary>
    public int Current { get; private set; }

    /// <summary>Picks the level for a camera at <paramref name="distance"/> and hides the others.</summary>
    internal void Choose(float distance)
    {
        Current = -1;
        for (var i = 0; i < Levels.Count; i++)
        {
            if (distance <= Levels[i].MaxDistance)
            {
                Current = i;
                break;
            }
        }
        for (var i = 0; i < Levels.Count; i++)
        {
            foreach (var drawable in Levels[i].Drawables)
                drawable.HiddenByDetail = i != Current;
        }
    }

    protected internal override void Draw(DrawList list) { }
}
