using Quarvel.Engine.Scenes;

namespace Quarvel.Root.BossSystem;

/// <summary>A dasher: it waits a moment, then runs straight ahead, and is gone after 15 s.</summary>
public sealed class MakeObjectDash : Script
{
    private const double LifeSeconds = 15;
    private const float Speed = 25f;

    public float m_timer = 1.5f;

    protected override void OnStart() => Invoke(nameof(Remove), LifeSeconds);

    public void Remove() => Object.Destroy();

    protected override void OnFrame()
    {
        if (m_timer > 0f)
        {
            m_timer -= World.Time.Delta;
            return;
        }
        Transform.Position += Transform.Forward * Speed * World.Time.Delta;
    }
}
