/*
 * Guards the JSON in which records are stored and title data is read. Records supplies one filled
 * sample per type, and Encode and Decode send it through the member serializer by reflection.
 * Further tests compare literal JSON to pin names, order, number format and the treatment of
 * missing values. The last one covers the property serializer, which is the stricter of the two.
 */
using Quarvel.App.Services.Serializer;
using Quarvel.App.Services.Server.Gateway.DataTransfer;
using Quarvel.App.Services.Server.Gateway.DataTransfer.LocalConfiguration;
using Quarvel.App.Services.Server.Gateway.DataTransfer.User;
using Quarvel.Domain.Services.Serializer;
using Quarvel.Shared;

namespace Quarvel.Game.Tests.App.Services.Serializer;

/// <summary>
/// Every stored record reads back what it wrote. A constructor parameter named unlike its member would read back
/// as 0, false or nothing, and these would fail.
/// </summary>
public sealed class StoredFormTests
{
    private static readonly MemberJsonSerializer Member = new();
    private static readonly PropertyJsonSerializer Property = new();

    /// <summary>
    /// A new record type is covered only once it has a sample here. Give its members values other
    /// than their defaults, because a lost member reads back as the default and would go unnoticed.
    /// </summary>
    public static TheoryData<object> Records() =>
        [
            new IsAlreadyUser(true),
            new WalletAccount("acct-7"),
            new LevelProgressHolder([new LevelProgressData(3, 10, 20, 30, 1, 2, 3, true, true)]),
            new QuestListStatus([
                new MissionSaveData(
                    4,
                    5,
                    new() { [1] = 2 },
                    [new Key { ID = 3, Amount = 4 }],
                    [6],
                    [7],
                    [8],
                    [9]
                ),
            ]),
            new CardHolder([new CardInventory(5), new CardInventory(6)]),
            new PlayerData(120, 3, "Ana", 4, [1, 2, 3]),
            new FakeBoardManageData([new FakeBoard(["a", "b"], [1, 2], [3, 4])], "2026-01-02"),
            new AchievementProgressHolder([new AchievementProgressData(1, 2, 3, true)]),
            new DailyMissionProgressHolder([new DailyMissionProgressData(4, 5, 6, true)]),
            new SoundConfiguration(true),
            new MusicConfiguration(true),
            new GunAmmo(1, 2, 3, 4),
            new EquippedWeapon(["AK47", "2"]),
            new AimConfiguration(61.5f),
            new MovementConfiguration(49.25f),
            new FoVConfiguration(80f),
            new VersionDatabase(7),
            new AdvanceSettings(true, true),
            new RemainingLives(2, 638_000_000_000_000_000),
            new LogRewards([new LogRewardStatus { ID = "DailyReward", Day = 3 }]),
            new ThisIsNotNewDevice(1),
            new CurrencyHolder([new CurrencyData("GD", "GD", 5, 0)]),
        ];

    [Theory]
    [MemberData(nameof(Records))]
    public void A_user_or_device_record_reads_back_every_member(object record)
    {
        var json = Encode(Member, record);

        // JSON is compared with JSON, so the record types need no equality of their own; a member
        // lost in reading changes the second text.
        var again = Encode(Member, Decode(Member, record.GetType(), json));

        Assert.Equal(json, again);
        // An integer zero before a comma means the sample left a member at its default, where
        // equal texts would prove nothing.
        Assert.DoesNotContain(":0,", json.Replace(":0.0", "x"));
    }

    [Fact]
    public void The_forms_that_stored_data_relies_on_hold()
    {
        // A whole float is written with its decimal part, 70 as 70.0.
        Assert.Equal("""{"FoV":70.0}""", Member.Serialize(new FoVConfiguration(70)));
        // Reading is more lenient than writing: the name may differ in case and the number may
        // lack its decimals.
        Assert.Equal(70f, Member.Deserialize<FoVConfiguration>("""{"fov":70}""").FoV);
        // Comparing the full text pins the order of the members as well as their names.
        Assert.Equal(
            """{"Experience":1,"Level":2,"Levels":[0,0,0],"Name":"N","SkinID":-1}""",
            Member.Serialize(new PlayerData(1, 2, "N", -1, [0, 0, 0]))
        );
        Assert.Equal(
            """{"CardInventory":[{"ItemID":3}]}""",
            Member.Serialize(new CardHolder([new(3)]))
        );
        // A missing SkinID reads as 0, which is not the -1 written above, so absence and -1 stay
        // distinct.
        Assert.Equal(0, Member.Deserialize<PlayerData>("""{"Name":"N","Level":1}""").SkinID);
        // A null member is written as null rather than left out, and an integer dictionary key
        // becomes a string. Members after Collectable are not pinned here.
        Assert.StartsWith(
            """{"MissionID":1,"LastMissionID":2,"MissionIndex":null,"Collectable":{"5":6}""",
            Member.Serialize(
                new MissionSaveData(1, 2, new() { [5] = 6 }, null, null, null, null, null)
            )
        );
        // Day was never set, yet it is written as 0 instead of being dropped.
        Assert.Equal(
            """{"ID":"DailyReward","Day":0}""",
            Member.Serialize(new LogRewardStatus { ID = "DailyReward" })
        );
    }

    [Fact]
    public void A_quest_line_fills_the_two_members_its_constructor_names_differently()
    {
        var line = Member.Deserialize<MissionSaveData>(
            """{"MissionID":1,"ActiveMissionIndex":[4],"ActiveMissionStep":[5]}"""
        );

        // The two values differ, so swapped members would fail as well as empty ones.
        Assert.Equal([4], line.ActiveMissionIndex);
        Assert.Equal([5], line.ActiveMissionStep);
    }

    [Fact]
    public void Title_data_is_read_by_exact_names_and_numbers_only()
    {
        var read = Property.Deserialize<VersionData>("""{"version":3,"minBVC":40}""");
        // Same numbers under names that differ only in case: they are ignored without an error,
        // and the members stay 0.
        var misnamed = Property.Deserialize<VersionData>("""{"Version":3,"MinBVC":40}""");

        Assert.Equal((3, 40), (read.version, read.minBVC));
        Assert.Equal((0, 0), (misnamed.version, misnamed.minBVC));
        // A quoted number, a trailing comma and a comment must each raise an error instead of
        // being tolerated.
        Assert.ThrowsAny<Exception>(() => Property.Deserialize<VersionData>("""{"version":"3"}"""));
        Assert.ThrowsAny<Exception>(() => Property.Deserialize<VersionData>("""{"version":3,}"""));
        Assert.ThrowsAny<Exception>(() =>
            Property.Deserialize<VersionData>("""{"version":3 /* no */}""")
        );
    }

    /// <summary>
    /// The record's type is known only at run time, so the generic method is closed over it by
    /// reflection. The look-up by name needs Serialize to have a single overload, and an error
    /// inside the serializer arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static string Encode(ISerializer serializer, object record) =>
        (string)
            typeof(ISerializer)
                .GetMethod(nameof(ISerializer.Serialize))!
                .MakeGenericMethod(record.GetType())
                .Invoke(serializer, [record])!;

    /// <summary>
    /// Needs the target type from the caller, since the JSON does not carry it.
    /// </summary>
    private static object Decode(ISerializer serializer, Type type, string json) =>
        typeof(ISerializer)
            .GetMethod(nameof(ISerializer.Deserialize))!
            .MakeGenericMethod(type)
            .Invoke(serializer, [json])!;
}
