using Quarvel.Content.Kit;
using Quarvel.Engine.Animation;

namespace Quarvel.Content.Clips.Agents;

/// <summary>
/// Joint angles of a figure, in degrees (pitch, yaw, roll) by joint path; a joint left out stands at rest. Clips are
/// written as poses at moments, and every joint any of them moves gets a curve through all of them.
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<string, (float X, float Y, float Z)> _angles = [];

    public static Pose Rest => new();

    public IEnumerable<string> Joints => _angles.Keys;

    public (float X, float Y, float Z) this[string joint] =>
        _angles.TryGetValue(joint, out var angle) ? angle : (0, 0, 0);

    /// <summary>This pose with <paramref name="joint"/> at <paramref name="degrees"/>.</summary>
    public Pose With(string joint, (float X, float Y, float Z) degrees)
    {
        var pose = Copy();
        pose._angles[joint] = degrees;
        return pose;
    }

    /// <summary>This pose with every joint <paramref name="other"/> sets taken from it.</summary>
    public Pose With(Pose other)
    {
        var pose = Copy();
        foreach (var (joint, angle) in other._angles)
            pose._angles[joint] = angle;
        return pose;
    }

    /// <summary>Adds curves through <paramref name="keys"/> to <paramref name="clip"/>, one per moved joint.</summary>
    public static Clip Animate(Clip clip, params (float Time, Pose Pose)[] keys)
    {
        var joints = keys.SelectMany(k => k.Pose.Joints).Distinct().ToList();
        // Joints are listed in rig order so that clips built from the same poses come out alike.
        joints.Sort((a, b) => Order(a).CompareTo(Order(b)));
        foreach (var joint in joints)
            clip.Rotate(joint, keys.Select(k => (k.Time, k.Pose[joint])).ToArray());
        return clip;
    }

    private static int Order(string joint)
    {
        var index = Array.IndexOf(Figure.Joints, joint);
        return index < 0 ? int.MaxValue : index;
    }

    private Pose Copy()
    {
        var pose = new Pose();
        foreach (var (joint, angle) in _angles)
            pose._angles[joint] = angle;
        return pose;
    }
}
