/*
 * Gathers one blended pose in three arrays that share a slot index. The order is Clear, then
 * AddVector and AddRotation for each weighted sample, then Complete, which turns a slot's sums
 * into its final value in place. A slot must be fed through one kind of add, matching the rotation
 * flag given to Complete.
 */
using System.Numerics;
using Quarvel.Engine.Maths;

namespace Quarvel.Engine.Animation;

/// <summary>Weighted sums of part channels: positions and scales as vectors, rotations as aligned quaternions.</summary>
internal sealed class PoseBuffer(int slots)
{
    public readonly Vector4[] Values = new Vector4[slots];
    public readonly float[] Weights = new float[slots];
    public readonly int[] Counts = new int[slots];

    public void Clear()
    {
        Array.Clear(Values);
        Array.Clear(Weights);
        Array.Clear(Counts);
    }

    public void AddVector(int slot, Vector3 value, float weight)
    {
        Values[slot] += new Vector4(value * weight, 0f);
        Weights[slot] += weight;
        Counts[slot]++;
    }

    public void AddRotation(int slot, Quaternion value, float weight)
    {
        var v = new Vector4(value.X, value.Y, value.Z, value.W);
        // Opposite signs mean the same rotation but would cancel in the sum, so the new value is
        // flipped to the side of what is already there.
        if (Weights[slot] > 0f && Vector4.Dot(Values[slot], v) < 0f)
            v = -v;
        Values[slot] += v * weight;
        Weights[slot] += weight;
        Counts[slot]++;
    }

    /// <summary>Fills what the weights leave short of 1 with the rest pose, and normalises the rotations.</summary>
    public void Complete(int slot, Vector4 rest, bool rotation)
    {
        var weight = Weights[slot];
        // An unused slot is left untouched, and a single sample at full weight is already exact.
        if (weight <= 0f || (Counts[slot] == 1 && weight == 1f))
            return;
        // A total of 0.6 takes 0.4 of the rest pose.
        if (weight < 1f)
        {
            if (rotation)
                AddRotation(slot, new Quaternion(rest.X, rest.Y, rest.Z, rest.W), 1f - weight);
            else
            {
                Values[slot] += rest * (1f - weight);
                Weights[slot] = 1f;
            }
        }
        if (rotation)
        {
            var q = new Quaternion(
                Values[slot].X,
                Values[slot].Y,
                Values[slot].Z,
                Values[slot].W
            ).SafeNormalize();
            Values[slot] = new Vector4(q.X, q.Y, q.Z, q.W);
        }
        else if (Weights[slot] > 1f)
            Values[slot] /= Weights[slot];
    }
}
