/*
 * Checks how the opening shot and a mission's cut-ins take control from the player and give it
 * back. The constructor builds a headless world with a level hub, a player, a first-person camera
 * and an opening camera; xUnit runs it anew for each test, so these objects are not shared between
 * tests. The tests let game time pass with World.Run, then read the player's mode and the live
 * camera. Cut-ins start and end through the level hub, not by a call on the cinematic manager.
 */
using System.Numerics;
using Quarvel.Engine;
using Quarvel.Engine.Animation;
using Quarvel.Engine.Cameras;
using Quarvel.Engine.Physics;
using Quarvel.Engine.Scenes;
using Quarvel.Root.Player;

namespace Quarvel.Game.Tests.Root.Player;

public sealed class CinematicEventsManagerTests : IDisposable
{
    private readonly World _world = World.Headless();
    private readonly LevelManager _level;
    private readonly PlayerController _player;
    private readonly CinematicEventsManager _cinema;
    private readonly VirtualCamera _opening;

    public CinematicEventsManagerTests()
    {
        _world.Scenes.Add(new InlineScene("Level", _ => { }));
        _world.LoadSceneNow("Level");
        // Built from the main loop, as a scene is, so that the managers' waits resume there.
        using var _ = _world.MainLoop.Enter();
        _level = _world.CreateObject("Level hub").Add(new LevelManager());
        var body = new Template("Body", b => b.Add(new Animator()));
        var root = _world.CreateObject("Player");
        root.Add(new CharacterBody());
        root.Add(new Weapons());
        _player = root.Add(
            new PlayerController { _charactersList = new([new(body, Vector3.Zero)]) }
        );
        var fp = _world.CreateObject("First-person camera", root);
        fp.Tag = "FPVCam";
        // At the Retired priority this camera does not compete at first, so the opening shot, left
        // at its default priority, is the live one until the hand-over.
        fp.Add(new VirtualCamera { Priority = FirstPersonCamera.Retired });
        var opening = _world.CreateObject("Opening shot");
        opening.Tag = "CinematicCam";
        _opening = opening.Add(new VirtualCamera());
        _cinema = _world
            .CreateObject("Cinema")
            .Add(new CinematicEventsManager { initialCinematicActive = true });
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_opening_shot_holds_the_player_then_hands_over_the_view_and_the_controls()
    {
        _world.Run(1);
        Assert.Same(_opening, _world.Cameras.Live);
        Assert.Equal(PlayerController.PlayerMode.OnWait, _player.playerMode);

        // One second has already run, so this reaches 8.5 s of game time. The other tests run 8 s
        // before their cut-in, so that the opening has already released the player.
        _world.Run(2 + 5 + 0.5);
        Assert.Equal("FPVCam", _world.Cameras.Live?.Object.Tag);
        Assert.Equal(PlayerController.PlayerMode.Active, _player.playerMode);
        Assert.True(_level.playerIsReady);
    }

    [Fact]
    public void A_cut_in_shorter_than_the_wait_does_not_freeze_the_player_afterwards()
    {
        _world.Run(8);
        Assert.Equal(PlayerController.PlayerMode.Active, _player.playerMode);

        // This cut-in ends after 0.5 s, before its freeze is due. The 2 s that follow give a
        // freeze left pending time to show, which a check straight after CutIn(false) would miss.
        CutIn(true);
        _world.Run(0.5);
        CutIn(false);
        _world.Run(2);

        Assert.Equal(PlayerController.PlayerMode.Active, _player.playerMode);
    }

    [Fact]
    public void A_long_cut_in_freezes_the_player_until_it_ends()
    {
        _world.Run(8);
        CutIn(true);
        _world.Run(1.5);
        Assert.Equal(PlayerController.PlayerMode.OnWait, _player.playerMode);

        // No time runs between this call and the check, so the release has to happen inside the
        // call and not in a later frame.
        CutIn(false);
        Assert.Equal(PlayerController.PlayerMode.Active, _player.playerMode);
    }

    /// <summary>Starts or ends a mission's cut-in from the main loop, as the level does, so its waits resume there.</summary>
    private void CutIn(bool showing)
    {
        using var _ = _world.MainLoop.Enter();
        _level.SetPlayerHeadVisibility(showing, null);
    }

    /// <summary>The weapon system as far as the opening shot sees it: present, and never finishing a set-up.</summary>
    private sealed class Weapons : Script, IPlayerWeapons
    {
        public bool canChangeWeapon { get; set; }
        public bool swapWeaponNow { get; set; }
        public Transform? weaponHolder => null;
        public Rig? rig { get; set; }
        public MultiAimConstraint? aimRig { get; set; }
        public MultiAimConstraint? bodyRig { get; set; }
        public IHeldWeapon? CurrentWeapon => null;

        /// <summary>
        /// Subscribers are dropped, so whatever waits for this event is not called back, and the
        /// player has to become active without it.
        /// </summary>
        public event Action? weaponSetupFinishedEvent
        {
            add { }
            remove { }
        }

        public void SetCycleWeapons(Vector2 value) { }

        public void SetCycleWeaponsMobile(bool backwards) { }

        public void SetWeaponSlot(int slot) { }

        public void ReloadAfterFireEvent() { }

        public void FireChange(bool isFiring, bool meleeAttackFinished) { }

        public void AfterThrowAction() { }

        public string GetWeaponAudio(string weapon, string kind) => "";

        public SceneObject? GetActiveWeaponObj(string id) => null;

        public void PlaySound(string id) { }
    }
}
