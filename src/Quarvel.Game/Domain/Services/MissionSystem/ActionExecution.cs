using Quarvel.Domain.Services.EventDispatcher;
using Quarvel.Shared;

namespace Quarvel.Domain.Services.MissionSystem;

/// <summary>
/// Move a level object to a state; the level runtime acts on doors only, where <paramref name="Val"/> 0 is
/// open and 1 closed.
/// </summary>
public sealed record ActionExecution(ObjectIDs ObjectType, int ID, int Val) : ISignal
{
    private const int Open = 0;
    private const int Closed = 1;

    public static ActionExecution OpenDoor(int id) => new(ObjectIDs.Door, id, Open);

    public static ActionExecution CloseDoor(int id) => new(ObjectIDs.Door, id, Closed);

    /// <summary>True exactly when this asks for a door to be open.</summary>
    public bool GetStatus() => ObjectType == ObjectIDs.Door && Val == Open;
}
