using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>Shows an attack's volume (and its effect) at the clip's hit, and hides it after.</summary>
public sealed class ListenAnimationEvent : Script
{
    public required SceneObject m_go;
    public Template? m_partcileSpawn;
    public Transform? m_postionToSpawn;

    public void DoDMG()
    {
        m_go.SetActive(true);
        if (m_partcileSpawn is not null && m_postionToSpawn is { } at)
            World.Instantiate(m_partcileSpawn, at.Position, at.Rotation);
    }

    public void HideDMG() => m_go.SetActive(false);
}
