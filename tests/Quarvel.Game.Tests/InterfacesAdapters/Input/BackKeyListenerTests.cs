using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine.Input.Devices;
using Quarvel.Game.Tests.Root.Player.Hud;
using Quarvel.InterfacesAdapters.ExitLevel;
using Quarvel.InterfacesAdapters.Input;

namespace Quarvel.Game.Tests.InterfacesAdapters.Input;

public sealed class BackKeyListenerTests
{
    /// <summary>
    /// In a level Escape is the HUD's (its pause menu) while the HUD stands, even hidden: a boss's grab hides it
    /// and holds play, and a question over the fight would let the fight run on under it. With no HUD at all,
    /// Escape asks whether to leave.
    /// </summary>
    [Theory]
    [InlineData("shown", false)]
    [InlineData("hidden", false)]
    [InlineData("gone", true)]
    public void Escape_in_a_level_asks_to_leave_only_where_no_hud_answers_it(string hud, bool asks)
    {
        using var rig = new HudRig();
        var shown = new List<Type>();
        var (windows, stub) = Root.Stub<IWindowService>.Create();
        stub.On(
            nameof(IWindowService.ShowWindow),
            a =>
            {
                shown.Add((Type)a[0]!);
                return null;
            }
        );
        var listener = new BackKeyListener(
            rig.World,
            Root.Stub<IEventDispatcherService>.Create().Port,
            windows
        );
        if (hud == "hidden")
            rig.Hud.Object.SetActive(false);
        else if (hud == "gone")
        {
            rig.Hud.Object.Destroy();
            rig.Step();
        }

        rig.World.Input.Devices.Tap(Key.Escape);
        listener.Tick();

        Assert.Equal(asks ? [typeof(ExitLevelPresenter)] : [], shown);
    }
}
