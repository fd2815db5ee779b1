using Quarvel.Engine.Graphics;
using Quarvel.Engine.Scenes;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes;

/// <summary>One hero card, built afresh each time the window opens.</summary>
public sealed record DataForHeroCard(
    int id,
    string name,
    string description,
    int rarity,
    float reduction,
    float damage,
    bool isUnlocked,
    Icon? icon,
    int section,
    int price
);

/// <summary>The hero cards window: the owned and total counts, the cards to make, and what the player chose.</summary>
public sealed record CardHolderViewModel : ViewModel
{
    public ReactiveProperty<(int Owned, int Total)> HeroesCount { get; init; } = new((0, 0));
    public ReactiveCommand<DataForHeroCard> SpawnCard { get; init; } = new();
    public ReactiveCommand<SceneObject> AddCardGO { get; init; } = new();
    public ReactiveCommand CloseButtonPressed { get; init; } = new();
    public ReactiveCommand<int> CardPressed { get; init; } = new();
    public ReactiveCommand<int> SetSkin { get; init; } = new();
    public ReactiveCommand<int> PurchaseHero { get; init; } = new();
    public ReactiveCommand<int> UnlockHeroWithAds { get; init; } = new();
}
