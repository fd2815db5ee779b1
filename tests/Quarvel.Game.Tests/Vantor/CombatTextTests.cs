/*
 * Checks which floating combat numbers appear, in what text and colour, and how a rising one ends.
 * Each test gets its own world and a CombatTextSystem wired to a settings object that the test
 * changes in place. It asks for numbers through the agent or the player method and reads the
 * result back with Shown, which finds the labels whose parent object is active.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.UI;
using Quarvel.Vantor;

namespace Quarvel.Game.Tests.Vantor;

public sealed class CombatTextTests : IDisposable
{
    private readonly World _world = World.Headless(1);
    private readonly CombatTextSystem _system;
    private readonly VantorCombatTextData _data = new()
    {
        CombatTextState = VantorCombatTextData.CombatTextStateEnum.Enabled,
    };

    public CombatTextTests()
    {
        _system = CombatTextSystem.Ensure(_world);
        // The system keeps this same object, so a setting that a test changes later applies to the
        // next number. The short run lets the system start before the first request.
        _system.m_VantorAICombatTextData = _data;
        _world.Run(0.05);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Used numbers are switched off and not destroyed, so the parent's active flag tells a shown
    /// label from a waiting one. A label without a parent is left out.
    /// </summary>
    private List<Label> Shown() =>
        _world
            .Objects.FindAll<Label>()
            .Where(label => label.Object.Parent?.ActiveSelf == true)
            .ToList();

    [Fact]
    public void Nothing_shows_while_the_numbers_are_switched_off()
    {
        _data.CombatTextState = VantorCombatTextData.CombatTextStateEnum.Disabled;
        // Covers both ways in, the static call that takes a world and the call on the instance.
        CombatTextSystem.CreateCombatTextAI(_world, 5, Vector3.Zero, false, false);
        _system.CreateCombatText(5, Vector3.Zero, false, false, true);

        Assert.Empty(Shown());
    }

    [Fact]
    public void Healing_shows_a_green_plus_and_a_critical_hurt_of_the_player_a_red_minus()
    {
        _system.CreateCombatTextAI(5, Vector3.Zero, false, HealingText: true);
        _system.CreateCombatText(7, Vector3.Zero, true, false, PlayerTakingDamage: true);

        // Building the dictionary throws if two labels have the same text, so a doubled number
        // fails here.
        var texts = Shown().ToDictionary(label => label.Text, label => label.Colour);
        Assert.Equal(_data.HealingTextColor, texts["+5"]);
        Assert.Equal(_data.PlayerCritTextColor, texts["-7"]);
    }

    [Fact]
    public void Numbers_only_for_agents_leave_out_the_players_hurts_and_none_leaves_out_the_agents()
    {
        _data.CombatTextTargets = VantorCombatTextData.CombatTextTargetEnum.AIOnly;
        _system.CreateCombatText(7, Vector3.Zero, false, false, PlayerTakingDamage: true);
        Assert.Empty(Shown());

        // PlayerOnly does not hide numbers for agents: this request is expected to show.
        _data.CombatTextTargets = VantorCombatTextData.CombatTextTargetEnum.PlayerOnly;
        _system.CreateCombatTextAI(3, Vector3.Zero, false, false);
        Assert.Single(Shown());
    }

    [Fact]
    public void A_rising_number_climbs_from_the_hit_fades_and_goes_back_to_the_pool()
    {
        _data.AnimationType = VantorCombatTextData.AnimationTypeEnum.Upwards;
        var hit = new Vector3(2, 1, 0);
        _system.CreateCombatTextAI(9, hit, false, false);
        // Taken while the number is shown, because Shown no longer finds it once it is switched
        // off.
        var number = Shown().Single().Object.Parent!;

        _world.Run(1.0);
        var risen = number.Transform.Position.Y - hit.Y;
        // 0.75 x 1.75 = 1.3125 units after one second, with 0.05 allowed either way for frame
        // steps.
        Assert.InRange(risen, 0.75f * 1.75f - 0.05f, 0.75f * 1.75f + 0.05f);
        Assert.True(number.Get<AlphaGroup>()!.Alpha < 1f);
        // Brings the total to 2.1 s, by which time the number must be inactive.
        _world.Run(1.1);

        Assert.False(number.ActiveSelf);
    }
}
