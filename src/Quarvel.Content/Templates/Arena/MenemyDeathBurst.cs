using Quarvel.Content.Kit;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.MultiplayerEnemies;

namespace Quarvel.Content.Templates.Arena;

/// <summary>
/// Bursts a fallen bot into cubes where it stood. The burst lives beside the bot, not under it, since the bot is
/// taken out of play the moment it falls.
/// </summary>
public sealed class MenemyDeathBurst : Script
{
    private const int Cubes = 40;
    private const float ChestHeight = 1.1f;

    /// <summary>The cubes' colour on the stock figure; a skinned bot bursts in its skin's version of it.</summary>
    public Colour Colour = Palette.Stone;

    private ParticleEmitter? _burst;

    protected override void OnEnable()
    {
        if (Get<MenemyController>() is { } bot)
            bot.OnDeathEvent += Burst;
    }

    protected override void OnDisable()
    {
        // The death is raised before the bot goes out of play, so the burst has fired by now.
        if (Get<MenemyController>() is { } bot)
            bot.OnDeathEvent -= Burst;
    }

    private void Burst((Transform? Killer, Transform Victim) death)
    {
        if (!_burst.IsAlive())
            _burst = World
                .CreateObject($"{Object.Name} burst")
                .Add(
                    new ParticleEmitter
                    {
                        Speed = 5f,
                        Spread = 1f,
                        Lifetime = 1.1f,
                        Size = 0.16f,
                        Material = Material.Standard,
                    }
                );
        var burst = _burst!;
        var skin = Object.Find<ModelRenderer>()?.Skin;
        burst.Colour = skin?.Apply(Colour) ?? Colour;
        burst.Transform.Position =
            death.Victim.Position + new System.Numerics.Vector3(0, ChestHeight, 0);
        burst.Burst(Cubes);
    }
}
