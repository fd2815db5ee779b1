using Quarvel.Engine.Graphics;

namespace Quarvel.Entities;

/// <summary>A configured goal together with the latest progress written into it.</summary>
public abstract class GoalData(int id)
{
    public int _id = id;
    public Icon? _icon;
    public string _description = "";
    public bool _status;
    public int _repetitions;
    public int _currentRepetitions;
    public int _completed;
    public int _currentCompleted;
    public List<RewardData> _rewards = [];

    public void setReward(string id, string type, string subType, int amount) =>
        _rewards.Add(new RewardData(id, type, subType, amount, false));
}

/// <summary>A goal's counts: fillings so far, events in the current filling, and whether it is done.</summary>
public abstract class GoalProgress(
    int id,
    int currentRepetitions,
    int currentCompleted,
    bool isCompleted
)
{
    public int _id = id;
    public int _currentRepetitions = currentRepetitions;
    public int _currentCompleted = currentCompleted;
    public bool _isCompleted = isCompleted;

    public void updateValues(int currentRepetitions, int currentCompleted, bool isCompleted)
    {
        _currentRepetitions = currentRepetitions;
        _currentCompleted = currentCompleted;
        _isCompleted = isCompleted;
    }
}
