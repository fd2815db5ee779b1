using Quarvel.Content.Sounds.Agents;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;

namespace Quarvel.Content.Templates.Trees;

/// <summary>The footfalls a tree agent's walk clips ask for, played where it walks.</summary>
public sealed class TreeAgentSteps : Script
{
    private AudioSource? _feet;

    protected override void OnCreate() =>
        _feet = Object.Add(new AudioSource { Clip = AgentSounds.Footstep, Volume = 0.35f });

    /// <summary>A foot lands: 0 the left, 1 the right.</summary>
    public void StepSound(int foot) =>
        _feet?.PlayOneShot(AgentSounds.Footstep, foot == 0 ? 0.9f : 1f);
}
