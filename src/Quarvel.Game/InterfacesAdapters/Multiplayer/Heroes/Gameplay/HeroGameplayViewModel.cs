using System.Numerics;
using Quarvel.Engine.Graphics;
using R3;

namespace Quarvel.InterfacesAdapters.Multiplayer.Heroes.Gameplay;

/// <summary>One fighter of a match: who it is, its side and look, its deaths, and its comebacks.</summary>
public sealed record HeroGameplayViewModel : ViewModel
{
    public ReactiveProperty<string> Name { get; init; } = new("");

    /// <summary>-1 the player, 0 to 2 the player's team mates, 3 to 6 the opponents.</summary>
    public ReactiveProperty<int> ID { get; init; } = new(0);

    /// <summary>A death to report: (killer id, victim id).</summary>
    public ReactiveCommand<(int Killer, int Victim)> Kill { get; init; } = new();

    /// <summary>The side number, 0 or 1, which chooses the spawn points.</summary>
    public ReactiveProperty<int> Team { get; init; } = new(0);

    /// <summary>The skins of the body and of the head.</summary>
    public ReactiveProperty<(Skin? Body, Skin? Head)> HeroSkin { get; init; } = new((null, null));

    /// <summary>A bot died: bring it back here later.</summary>
    public ReactiveCommand<Vector3> Respawn { get; init; } = new();

    /// <summary>Put the bot back here now.</summary>
    public ReactiveCommand<Vector3> RespawnAt { get; init; } = new();

    /// <summary>The player's character is ready for its stored skin.</summary>
    public ReactiveCommand SetPlayer { get; init; } = new();
}
