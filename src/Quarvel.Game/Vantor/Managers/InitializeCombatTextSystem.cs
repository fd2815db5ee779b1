using Quarvel.Engine.Scenes;

namespace Quarvel.Vantor;

/// <summary>Gives a scene floating damage numbers even before any agent is in it.</summary>
public sealed class InitializeCombatTextSystem : Script
{
    /// <summary>How the numbers look; set by the scene.</summary>
    public VantorCombatTextData? Data;

    protected override void OnCreate() => SetupCombatText();

    public void SetupCombatText()
    {
        var system = CombatTextSystem.Ensure(World);
        if (Data is { } data)
            system.m_VantorAICombatTextData = data;
    }
}
