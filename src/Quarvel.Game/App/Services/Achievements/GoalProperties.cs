using Quarvel.Engine.Graphics;
using Quarvel.Shared;

namespace Quarvel.App.Services.Achievements;

/// <summary>
/// One configured counted goal: how many fillings its counter makes up, how many counted events make one
/// filling, and what it pays. Achievements and daily missions are configured alike.
/// </summary>
public abstract class GoalProperties
{
    public int _id;
    public Icon? _icon;
    public string _title = "";
    public string _description = "";
    public int _repetitionsLimit;
    public int _completedLimit = 1;
    public List<rewardDta> rewards = [];

    public enum rewardType
    {
        Currency = 0,
        Ammo = 1,
        Other = 2,
    }

    /// <summary>One configured reward.</summary>
    public sealed class rewardDta
    {
        public rewardType type;
        public CurrencyName currency;
        public AmmoType ammo;
        public int id;
        public int amount;
        public bool OnlyFirstTime;
    }
}

/// <summary>One achievement as configured.</summary>
public sealed class AchievementsProperties : GoalProperties;
