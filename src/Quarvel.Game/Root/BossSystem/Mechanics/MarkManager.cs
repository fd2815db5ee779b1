/*
 * Keeps no list of taken markers: a marker's active state is the only record. The two searches
 * return an index into m_marks, or -1 when nothing fits, and leave the marker free; the caller
 * claims it and later frees it through SetMarkerActive.
 */
using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>The floor markers fire is thrown at: a shown marker is taken, a hidden one free.</summary>
public sealed class MarkManager : Script
{
    public SceneObject[] m_marks = [];
    public Transform? m_player;

    public int GetRandomMarker()
    {
        var free = 0;
        foreach (var mark in m_marks)
            if (!mark.ActiveSelf)
                free++;
        if (free == 0)
            return -1;
        var pick = World.Random.Next(free);
        // pick drops only on free markers. With 1, 3 and 4 free and pick at 1, marker 1 lowers it
        // to 0 and marker 3 is returned.
        for (var i = 0; i < m_marks.Length; i++)
            if (!m_marks[i].ActiveSelf && pick-- == 0)
                return i;
        return -1;
    }

    /// <summary>The free marker nearest the player; on a tie the first.</summary>
    public int GetInActiveMarkerClosestToPlayer()
    {
        if (m_player is null)
            return -1;
        var best = -1;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < m_marks.Length; i++)
        {
            if (m_marks[i].ActiveSelf)
                continue;
            var distance = System.Numerics.Vector3.Distance(
                m_marks[i].Transform.Position,
                m_player.Position
            );
            if (distance < nearest)
                (best, nearest) = (i, distance);
        }
        return best;
    }

    public void SetMarkerActive(int index, bool active) => m_marks[index].SetActive(active);

    public void SetAllMarkersActive(bool active)
    {
        foreach (var mark in m_marks)
            mark.SetActive(active);
    }
}
