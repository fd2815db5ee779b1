/*
 * Registers the achievements and daily-missions screens, the window around them, and the reward
 * boxes both can draw on. The two features follow the same layout: use cases and data access
 * behind interfaces, then view models, presenters and controllers for the screen and for its
 * slots. The screen types are marked NonLazy, while the use cases, data access and box services
 * are left to be created when something resolves them.
 */
using Quarvel.Domain.DataAccess;
using Quarvel.Domain.Services.AddressableFactory;
using Quarvel.Domain.UseCases.Achievements;
using Quarvel.Domain.UseCases.DailyMissions;
using Quarvel.Engine.Injection;
using Quarvel.Engine.Scenes;
using Quarvel.InterfacesAdapters.Achievements_DailyMissions;
using Quarvel.InterfacesAdapters.GenericContainers;
using Quarvel.InterfacesAdapters.LevelSelector;
using Quarvel.InterfacesAdapters.RewardBoxes;
using Quarvel.Shared;
using Quarvel.SystemUtilities;

namespace Quarvel.Installers;

/// <summary>
/// The achievements and daily-missions screens of one scene, with the reward boxes they show; the scene hands
/// in the box template. The counting use cases are not bound: nothing in the game counts.
/// </summary>
public sealed class MissionAchievementsInstaller(Template rewardBoxTemplate) : Installer
{
    public override void InstallBindings(Binder binder)
    {
        // The template is bound under an id because Template is a general type; whoever builds the
        // boxes must ask with RewardBoxPrefab to get this one.
        binder.BindInstance(rewardBoxTemplate).WithId(InjectionReferences.RewardBoxPrefab);
        // The two closed generic types are separate contracts, so presenters and controllers are
        // held in different containers even though both come from the same Container class.
        binder.Bind<Container<RewardBoxPresenter>>().AsSingle();
        binder.Bind<Container<RewardBoxController>>().AsSingle();
        binder
            .Bind<IAddressableFactory<IRewardBox, RewardBoxConfigurator>>()
            .To<RewardBoxFactory>()
            .AsSingle();
        binder.Bind<IRewardBoxInstantiator>().To<RewardBoxInstantiator>().AsSingle();

        // From here on the achievement and daily-mission bindings mirror each other; a dependency
        // added to one side usually needs its counterpart on the other.
        binder.Bind<IAchievementsUseCase>().To<AchievementsUseCase>().AsSingle();
        binder.Bind<IAchievementsRewardsUseCase>().To<AchievementsRewardsUseCase>().AsSingle();
        binder.Bind<IAchievementsDataAccess>().To<AchievementsDataAccess>().AsSingle();
        binder.Bind<IDailyMissionsUseCase>().To<DailyMissionsUseCase>().AsSingle();
        binder.Bind<IDailyMissionsRewardsUseCase>().To<DailyMissionsRewardsUseCase>().AsSingle();
        binder.Bind<IDailyMissionsDataAccess>().To<DailyMissionsDataAccess>().AsSingle();

        binder.Bind<AchievementsViewModel>().AsSingle().NonLazy();
        binder.Bind<AchievementSlotViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AchievementsPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AchievementsController>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AchievementSlotPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<AchievementSlotController>().AsSingle().NonLazy();

        binder.Bind<DailyMissionsViewModel>().AsSingle().NonLazy();
        binder.Bind<DailyMissionsSlotViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<DailyMissionsPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<DailyMissionsController>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<DailyMissionsSlotPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<DailyMissionsSlotController>().AsSingle().NonLazy();

        binder.Bind<MissionAchievementsViewModel>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<MissionAchievementsPresenter>().AsSingle().NonLazy();
        binder.BindInterfacesAndSelfTo<MissionAchievementsController>().AsSingle().NonLazy();
    }
}
