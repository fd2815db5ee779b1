using System.Numerics;
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.AddressableFactory;
using Quarvel.Domain.Services.Debug;
using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Domain.Services.WindowService;
using Quarvel.Engine;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.InterfacesAdapters.LevelSelector;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.InterfacesAdapters.RewardBoxes;

/// <summary>What a reward box's view offers its factory.</summary>
public interface IRewardBox
{
    SceneObject GetSceneObject();

    int GetInstanceID();

    void Configure(RewardBoxViewModel view);
}

/// <summary>
/// Makes reward boxes from their template, each with its view model, presenter and controller, which stay in
/// the two containers under the box's instance id for as long as the scene lives.
/// </summary>
public sealed class RewardBoxFactory : IAddressableFactory<IRewardBox, RewardBoxConfigurator>
{
    private readonly World _world;
    private readonly Template _rewardBoxPrefab;
    private readonly Container<RewardBoxPresenter> _rewardPresenterContainer;
    private readonly Container<RewardBoxController> _rewardControllerContainer;
    private readonly IDebugService _debugService;
    private readonly IIconDataAccess _iconDataAccess;
    private readonly IWindowService _windowService;
    private readonly IEventDispatcherService _eventDispatcherService;

    public RewardBoxFactory(
        World world,
        [Inject(InjectionReferences.RewardBoxPrefab)] Template rewardBoxPrefab,
        Container<RewardBoxPresenter> rewardPresenterContainer,
        Container<RewardBoxController> rewardControllerContainer,
        [Inject(InjectionReferences.Icon)] IIconDataAccess iconDataAccess,
        IWindowService windowService,
        IDebugService debugService,
        IEventDispatcherService eventDispatcherService
    )
    {
        _world = world;
        _rewardBoxPrefab = rewardBoxPrefab;
        _rewardPresenterContainer = rewardPresenterContainer;
        _rewardControllerContainer = rewardControllerContainer;
        _iconDataAccess = iconDataAccess;
        _windowService = windowService;
        _debugService = debugService;
        _eventDispatcherService = eventDispatcherService;
    }

    /// <summary>
    /// The box, made at once. A reward whose icon the library lacks fails, and its copy is destroyed rather
    /// than left in the scene unconfigured.
    /// </summary>
    public Task<IRewardBox> Create(RewardBoxConfigurator configuration)
    {
        var copy = _world.Instantiate(_rewardBoxPrefab, Vector3.Zero, Quaternion.Identity);
        try
        {
            var box =
                copy.GetInChildren<IRewardBox>()
                ?? throw new InvalidOperationException(
                    $"The template {_rewardBoxPrefab} has no reward box view."
                );
            var viewModel = new RewardBoxViewModel();
            var presenter = new RewardBoxPresenter(viewModel, _debugService);
            var controller = new RewardBoxController(
                viewModel,
                _windowService,
                _eventDispatcherService
            );
            viewModel.Icon.Value = _iconDataAccess.GetIcon(configuration.ItemID);
            viewModel.Amount.Value = configuration.amount;
            box.Configure(viewModel);
            _rewardControllerContainer.Add(box.GetInstanceID(), controller);
            _rewardPresenterContainer.Add(box.GetInstanceID(), presenter);
            return Task.FromResult(box);
        }
        catch (Exception e)
        {
            copy.Destroy();
            return Task.FromException<IRewardBox>(e);
        }
    }
}
