using System.Numerics;
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.Player;

/// <summary>What a hit-scan shot struck, and with what.</summary>
/// <param name="Target">The object of the collider the shot's line met.</param>
/// <param name="Point">Where the line met it.</param>
/// <param name="Damage">The shot's damage, before any multiplier.</param>
/// <param name="Modifier">The power-up's damage multiplier.</param>
/// <param name="Shooter">The player object, named as the attacker.</param>
/// <param name="Weapons">The weapon system that fired.</param>
public readonly record struct ShotHit(
    SceneObject Target,
    Vector3 Point,
    int Damage,
    float Modifier,
    Transform Shooter,
    WeaponManager Weapons
);

/// <summary>What a hit rule did with a shot.</summary>
public enum HitOutcome
{
    /// <summary>Not this rule's to take, or taken in part: the next rule for the tag is asked.</summary>
    Next,

    /// <summary>Taken; the mark the shot leaves where the crosshair is follows.</summary>
    Hit,

    /// <summary>Taken whole; the shot ends here and leaves no mark.</summary>
    Absorbed,
}

/// <summary>
/// The hit rules of a shot, a table by what was hit: each row names the tag of the object struck and what happens
/// to it. The rows of the struck object's tag are asked in the order they were added, until one takes the shot.
/// </summary>
public sealed class HitRules
{
    private readonly List<Row> _rows = [];

    private sealed record Row(string Tag, string Name, Func<ShotHit, HitOutcome> Rule);

    /// <summary>The rows as "tag: name", in the order they are asked.</summary>
    public IEnumerable<string> Rows => _rows.Select(r => $"{r.Tag}: {r.Name}");

    /// <summary>Adds a row after those already there; a row for a tag already covered is asked after them.</summary>
    public HitRules Add(string tag, string name, Func<ShotHit, HitOutcome> rule)
    {
        _rows.Add(new Row(tag, name, rule));
        return this;
    }

    /// <summary>Puts a row ahead of every other, for a kind of target that must be told apart first.</summary>
    public HitRules AddFirst(string tag, string name, Func<ShotHit, HitOutcome> rule)
    {
        _rows.Insert(0, new Row(tag, name, rule));
        return this;
    }

    /// <summary>Applies the first rows that take the shot; false when the shot ends without a mark.</summary>
    public bool Apply(in ShotHit hit)
    {
        var tag = hit.Target.Tag;
        foreach (var row in _rows)
        {
            if (row.Tag != tag)
                continue;
            switch (row.Rule(hit))
            {
                case HitOutcome.Hit:
                    return true;
                case HitOutcome.Absorbed:
                    return false;
            }
        }
        return true;
    }
}
