/*
 * Pins down how the signal types behave as values: their printed text, equality, hash codes and
 * deconstruction. Most are records, which compare by content, while a few plain classes compare by
 * reference. The tests use no dispatcher and share no state; they only build signals and look at
 * them.
 */
using System.Numerics;
using Quarvel.Domain.Services.Input;
using Quarvel.Domain.Services.MissionSystem;
using Quarvel.Domain.Services.TagSystem;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.Domain.Services;

public sealed class SignalTests
{
    /// <summary>
    /// The text uses the member names as declared, so renaming one, even the lower-case weather,
    /// breaks its row. An enum value without a name prints as its number, as with 40, a null field
    /// prints as nothing and leaves two spaces, and a record without fields prints empty braces.
    /// </summary>
    public static TheoryData<object, string> TextForms =>
        new()
        {
            { new TryOpenDoor(7), "TryOpenDoor { ID = 7 }" },
            {
                ActionExecution.OpenDoor(5),
                "ActionExecution { ObjectType = Door, ID = 5, Val = 0 }"
            },
            {
                new ActionExecution(ObjectIDs.Key, 4, 1),
                "ActionExecution { ObjectType = Key, ID = 4, Val = 1 }"
            },
            {
                new ActivateObjectByID((ObjectIDs)40, 2, 3),
                "ActivateObjectByID { ObjectType = 40, ID = 2, Amount = 3 }"
            },
            { new KillEnemy(EnemyIDs.Melee), "KillEnemy { ID = Melee }" },
            { new ChangeWeather(WeatherType.Rain), "ChangeWeather { weather = Rain }" },
            { new MissionData("A", "B"), "MissionData { Name = A, Description = B }" },
            { new MissionStep(null!), "MissionStep { Description =  }" },
            { new QuestLineComplete(), "QuestLineComplete { }" },
            { new ActionButton(true), "ActionButton { Down = True }" },
            { new EastButton(false), "EastButton { Down = False }" },
            { new Swipe(TouchDirection.Left), "Swipe { Direction = Left }" },
            { new DragBegin(), "DragBegin { }" },
            { new ActivateTag(6, false), "ActivateTag { ID = 6, Activate = False }" },
        };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void Records_print_their_name_and_fields(object signal, string text)
    {
        Assert.Equal(text, signal.ToString());
    }

    /// <summary>
    /// The status is true only if both parts hold: the object is a door and its value is 0.
    /// CloseDoor differs from OpenDoor just by the value 1, and a key with value 0 is still false.
    /// </summary>
    [Fact]
    public void Doors_open_only_for_a_door_with_value_zero()
    {
        Assert.True(ActionExecution.OpenDoor(5).GetStatus());
        Assert.Equal(ActionExecution.CloseDoor(5), new ActionExecution(ObjectIDs.Door, 5, 1));
        Assert.False(ActionExecution.CloseDoor(5).GetStatus());
        Assert.False(new ActionExecution(ObjectIDs.Key, 5, 0).GetStatus());
    }

    [Fact]
    public void Records_compare_by_type_and_value()
    {
        Assert.Equal(new QuestLineComplete(), new QuestLineComplete());
        Assert.Equal(new DragBegin(), new DragBegin());
        Assert.Equal(new SpawnObjectByID(1, 2), new SpawnObjectByID(1, 2));
        // Both hold the numbers 1 and 2, so only their types tell them apart. The object type
        // argument lets two unrelated types be compared.
        Assert.NotEqual<object>(new SpawnObjectByID(1, 2), new SpawnByEnemyType((EnemyIDs)1, 2));
        Assert.Equal(
            new MissionData("A", "B").GetHashCode(),
            new MissionData("A", "B").GetHashCode()
        );
    }

    /// <summary>
    /// Two signals built from the same arguments are still different objects, so code must not
    /// expect equal content to make them equal.
    /// </summary>
    [Fact]
    public void Plain_signals_compare_by_identity()
    {
        var tap = new SingleTap(new Vector3(3, 4, 0));

        Assert.NotEqual(new ClickUp(true), new ClickUp(true));
        Assert.True(new ClickUp(true).IsButton);
        Assert.Equal(new Vector3(3, 4, 0), tap.Position);
        Assert.NotEqual(new BackButtonDown(), new BackButtonDown());
    }

    [Fact]
    public void Records_take_apart_into_their_fields_in_order()
    {
        // The ID and the value are both integers, so swapping them in the record would still
        // compile; 9 and 1 differ so that the swap shows here.
        var (type, id, value) = ActionExecution.CloseDoor(9);

        Assert.Equal((ObjectIDs.Door, 9, 1), (type, id, value));
    }
}
