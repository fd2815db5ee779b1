using Quarvel.Content.Clips.Agents;
using Quarvel.Content.Models.Agents;
using Quarvel.Engine.Audio;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Enemies;
using Quarvel.Shared;
using Quarvel.Vantor;

namespace Quarvel.Content.Templates.Agents;

/// <summary>
/// One template for each kind of enemy, ready for a scene to place or a spawner to copy. Each hunts the player in
/// its own way; the table below says how.
/// </summary>
public static class EnemyTemplates
{
    private static readonly Dictionary<EnemyIDs, Template> Kinds = new()
    {
        [EnemyIDs.Melee] = AgentTemplate.Of(Melee()),
        [EnemyIDs.Pistol] = AgentTemplate.Of(Pistol()),
    };

    /// <summary>The template of <paramref name="id"/>; every kind but "any" has one.</summary>
    public static Template For(EnemyIDs id) =>
        Kinds.TryGetValue(id, out var template)
            ? template
            : throw new ArgumentOutOfRangeException(
                nameof(id),
                id,
                "No enemy template of this kind."
            );

    /// <summary>The kinds there are templates of.</summary>
    public static IEnumerable<EnemyIDs> Available => Kinds.Keys;

    /// <summary>A machete: it closes in and chops, and the blow is the melee glue's, so only the player feels it.</summary>
    private static AgentKind Melee() =>
        new()
        {
            Name = "Melee enemy",
            Health = 50,
            Style = AgentModels.StyleOf(EnemyIDs.Melee),
            Weapon = AgentModels.WeaponOf(EnemyIDs.Melee),
            Profile = AgentProfiles.Build(
                "Melee enemy",
                new WeaponClips(
                    Grip.Blade,
                    AttackClips.Chop(meleeGlue: true),
                    AttackClips.Slash(meleeGlue: true)
                )
            ),
            Fight = (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackPickType = AttackPickTypes.Random;
                foreach (var clip in new[] { 0, 1 })
                    parts.Combat.Type1Attacks.AttackDataList.Add(
                        new AttackClass.AttackData
                        {
                            AttackAnimation = clip,
                            AttackDistance = MeleeReach,
                            TooCloseDistance = 0.4f,
                        }
                    );
                parts.Movement.StoppingDistance = MeleeReach;
                parts.Add(new AudioSource());
                parts.Add(new EnemyMeleeEvents { damage = 8 });
            },
        };

    /// <summary>A pistol: it keeps its distance and fires single shots, each after a visible raise of the arm.</summary>
    private static AgentKind Pistol() =>
        new()
        {
            Name = "Pistol enemy",
            Health = 50,
            Style = AgentModels.StyleOf(EnemyIDs.Pistol),
            Weapon = AgentModels.WeaponOf(EnemyIDs.Pistol),
            Profile = AgentProfiles.Build(
                "Pistol enemy",
                new WeaponClips(Grip.Pistol, AttackClips.PistolShot)
            ),
            Fight = (parts, root) =>
            {
                parts.Combat.Type1Attacks.AttackDataList.Add(
                    new AttackClass.AttackData
                    {
                        AbilityObject = AgentAbilities.PistolShot,
                        AttackDistance = 12f,
                        TooCloseDistance = 3f,
                    }
                );
                parts.Combat.Type1AttackCooldown = 1.4f;
                parts.Detection.DetectionRadius = 22;
            },
        };

    /// <summary>
    /// How close a blade must be to land: the melee glue strikes within about 1.3 units, so a swing starts no
    /// farther off than that.
    /// </summary>
    public const float MeleeReach = 1.25f;
}
