using Quarvel.Engine.Scenes;
using Quarvel.Root.BossSystem;

namespace Quarvel.Content.Screens.Bosses;

/// <summary>Shows a boss's bar from the moment its fight starts, for as long as the boss stands.</summary>
internal sealed class ShownWhileFighting : Script
{
    public required Boss Boss;
    public required SceneObject Bar;

    protected override void OnLateFrame() => Bar.SetActive(Boss.IsAlive() && Boss.m_isActivated);
}
