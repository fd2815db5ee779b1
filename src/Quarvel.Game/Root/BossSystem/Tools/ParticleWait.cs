using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>An effect that removes itself after a moment.</summary>
public sealed class ParticleWait : Script
{
    public float m_time = 1.5f;

    protected override void OnFrame()
    {
        m_time -= World.Time.Delta;
        if (m_time <= 0f)
            Object.Destroy();
    }
}
