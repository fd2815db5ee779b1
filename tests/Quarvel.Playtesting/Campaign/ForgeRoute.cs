using System.Numerics;
using Quarvel.Playthroughs.Bosses;
using Quarvel.Root.Missions;

namespace Quarvel.Playthroughs.Campaign;

/// <summary>Through the foundry floor's guard, then into the casting hall to bring the Construct down.</summary>
public sealed class ForgeRoute : IRoute
{
    private static readonly Vector3 Hall = new(0, 0, 4);

    public string Scene => "Forge";

    public void Play(CampaignPlayer player)
    {
        bool Won() => player.World.Objects.Find<MissionHandler>()?.IsComplete == true;

        ChallengeFighting.DrawRifle(player);
        player.WalkTo(new(0, 0, -34));
        player.ClearEnemies();
        player.WalkTo(Hall + new Vector3(0, 0, -9), within: 2f);
        ChallengeFighting.FightUntil(player.Game, Won);
    }
}
