using Quarvel.Domain.Services.EventDispatcher;

namespace Quarvel.Domain.UseCases.Multiplayer.InGameScore;

/// <summary>The match clock.</summary>
public interface IGameTimer
{
    /// <summary>The time left, to the millisecond; zero in overtime.</summary>
    TimeSpan GetTime();

    void Start();
}

/// <summary>Both team totals, sent whenever one of them changes.</summary>
public sealed record InGameScoreSignal(int Blue, int Red) : ISignal;

/// <summary>The match is over: the clock ran out with one team ahead.</summary>
public sealed record GameOverSignal : ISignal;
