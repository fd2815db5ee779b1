using System.Numerics;
using Quarvel.Domain.UseCases.Multiplayer;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Navigation;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes.Gameplay;
using Quarvel.Shared;
using R3;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// One fighter of a match, the player (-1) or a bot (0 to 6): its name tag and skin, its place at a spawn point
/// of its side, its deaths reported with both fighters' ids, and its comeback. A dead bot goes off until its
/// controller brings it back; the player stays and waits for the respawn screen.
/// </summary>
public sealed class HeroGameplayView : View
{
    public const string BodyName = "Body";
    public const string HeadName = "Head";

    public int _id;

    /// <summary>The name tag over the fighter.</summary>
    public Label? _name;

    /// <summary>The body's and the head's models; a skin dresses every model under each.</summary>
    public SceneObject? _heroSkin;
    public SceneObject? _heroSkin2;
    public GetRandomSpawn? _spawn;
    public bool singlePlayerMode;

    private HeroGameplayViewModel? _viewModel;
    private SceneObject? _respawnPoint;

    /// <summary>Raised after a fighter of side 1 is placed.</summary>
    public event Action? _onSetupDone;

    public int Id => _id;

    public HeroGameplayViewModel? ViewModel => _viewModel;

    [Inject]
    public void Configure(HeroGameplayViewModel viewModel)
    {
        _viewModel = viewModel;
        if (singlePlayerMode)
            viewModel.ID.Value = _id;
        if (_id == KillUseCase.PlayerId)
            return;
        viewModel.ID.Value = _id;
        var colour = _id >= KillUseCase.FirstRedId ? "red" : "blue";
        Follow(viewModel.HeroSkin, SetHeroSkin);
        Follow(viewModel.Name, name => SetName("<color=" + colour + ">" + name + "</color>"));
        Follow(viewModel.RespawnAt, Respawn);
        PlayerSetupDone();
    }

    /// <summary>The player's character is built: its "Body" and "Head" wear the skin from now on.</summary>
    public void SetUp(Transform? character)
    {
        if (_viewModel is not { } viewModel)
            return;
        if (character?.Object is { } model)
        {
            _heroSkin = model.Children.FirstOrDefault(c => c.Name == BodyName) ?? _heroSkin;
            _heroSkin2 = model.Children.FirstOrDefault(c => c.Name == HeadName) ?? _heroSkin2;
        }
        Follow(viewModel.HeroSkin, SetHeroSkin);
        PlayerSetupDone();
    }

    public void SingleBowfallSetup()
    {
        if (_viewModel is not { } viewModel)
            return;
        viewModel.ID.Value = _id;
        Follow(viewModel.HeroSkin, SetHeroSkin);
        PlayerSetupDone();
    }

    /// <summary>A bot's death, as its controller reports it.</summary>
    public void KillHappened((Transform? Killer, Transform Victim) death) =>
        KillHappened((death.Killer?.Object, death.Victim.Object));

    /// <summary>This fighter died: reports who killed it and picks where it comes back.</summary>
    public void KillHappened((SceneObject? Killer, SceneObject Victim) death)
    {
        if (_viewModel is not { } viewModel)
            return;
        World.Log.Info(
            $"<color=red>Kill happened I ({death.Killer?.Name}) Killed {death.Victim.Name}</color>"
        );
        // A death nobody can be named for (no fighter's view on the killer) is not scored, but the fighter still
        // comes back.
        if (death.Killer?.GetInParent<HeroGameplayView>() is { } killer)
            viewModel.Kill.Execute((killer._id, _id));
        if (_spawn is null)
            return;
        var point = _spawn.GetRandomSpawnPoint(isRed: viewModel.Team.Value == 0);
        if (_id == KillUseCase.PlayerId)
        {
            _respawnPoint = point;
            return;
        }
        viewModel.Respawn.Execute(point.Transform.Position);
        Object.SetActive(false);
    }

    /// <summary>The receiver of "RespawnForced": the player goes to its comeback point and is a target again.</summary>
    public void RespawnForced()
    {
        if (_respawnPoint is not { } point)
            return;
        Place(point);
        Object.Tag = "Player";
    }

    public void SetName(string text)
    {
        if (_name is not null)
            _name.Text = text;
    }

    private void SetHeroSkin((Skin? Body, Skin? Head) skin)
    {
        if (_heroSkin is { } body)
            Skin.Dress(body, skin.Body);
        if (_heroSkin2 is { } head)
            Skin.Dress(head, skin.Head);
    }

    private void Respawn(Vector3 point)
    {
        Transform.Position = point;
        if (_id == KillUseCase.PlayerId)
            return;
        Object.SetActive(true);
        Get<NavAgent>()?.Warp(point);
    }

    private void PlayerSetupDone()
    {
        if (_viewModel is not { } viewModel)
            return;
        if (_id == KillUseCase.PlayerId)
            viewModel.SetPlayer.Execute(Unit.Default);
        if (singlePlayerMode || _spawn is null)
            return;
        if (viewModel.Team.Value != 0)
        {
            Place(_spawn.GetRandomSpawnPoint(isRed: false));
            _onSetupDone?.Invoke();
        }
        else
            Place(_spawn.GetRandomSpawnPoint(isRed: true));
    }

    /// <summary>Stands the fighter on a spawn point, facing the way it faces: into the arena.</summary>
    private void Place(SceneObject point)
    {
        Transform.Position = point.Transform.Position;
        Transform.Rotation = point.Transform.Rotation;
        if (_id == KillUseCase.PlayerId)
            Object.Send("FaceAlong", point.Transform.Rotation);
    }
}
