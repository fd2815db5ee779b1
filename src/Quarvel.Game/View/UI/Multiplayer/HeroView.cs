using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.Multiplayer;
using Quarvel.Engine.Graphics;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.Engine.UI;
using Quarvel.InterfacesAdapters.Multiplayer.Heroes;

namespace Quarvel.View.UI.Multiplayer;

/// <summary>
/// One hero model of the lobby: a team mate's slot (0 to 2) or the player's (-1). The player has two: the
/// default look (<see cref="isOld"/>), shown while no skin is chosen, and the skinned one.
/// </summary>
public sealed class HeroView : View
{
    public int _id;

    /// <summary>The name over the model.</summary>
    public Label? _name;

    /// <summary>The model, shown and hidden; both renderers' subtrees wear the same skin.</summary>
    public required SceneObject _model;
    public SceneObject? _meshRendererA;
    public SceneObject? _meshRendererB;
    public bool isOld = true;
    public bool _manualMode;

    [Inject]
    public void Configure(HeroViewModel viewModel, IEventDispatcherService eventDispatcherService)
    {
        if (_manualMode)
            return;
        Keep(R3.ObservableSubscribeExtensions.Subscribe(viewModel.HeroJoined, OnHeroJoined));
        if (_id == -1)
            eventDispatcherService.Dispatch(new PlayerSkinUpdate());
    }

    public void SetName(string name, bool visible)
    {
        if (_name is null)
            return;
        _name.Text = name;
        _name.Object.SetActive(visible);
    }

    public void SetMaterial(Skin? material)
    {
        if (_meshRendererA is { } a)
            Skin.Dress(a, material);
        if (_meshRendererB is { } b)
            Skin.Dress(b, material);
    }

    private void OnHeroJoined((int Slot, string Name, Skin? Material, bool Visible) hero)
    {
        var turnOff = hero.Name.Contains(HeroPresenter.TurnOff, StringComparison.Ordinal);
        if (_id >= 0)
        {
            if (turnOff)
            {
                _model.SetActive(false);
                _name?.Object.SetActive(false);
            }
            else if (hero.Slot == _id)
            {
                SetName(hero.Name, hero.Visible);
                SetMaterial(hero.Material);
                _model.SetActive(hero.Visible);
            }
            return;
        }
        if (hero.Slot != -1 || turnOff)
            return;
        if (isOld)
            _model.SetActive(hero.Name == HeroPresenter.Old);
        else if (hero.Name == HeroPresenter.Old)
            _model.SetActive(false);
        else
        {
            SetMaterial(hero.Material);
            _model.SetActive(true);
        }
    }
}
