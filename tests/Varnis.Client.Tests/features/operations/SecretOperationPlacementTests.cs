/*
 * Feeds records straight into the managers of a hosted game, in place of server reports, and
 * checks how the client's own mission objects react. The constructor enters the city and stores
 * two players, one castle and the operation levels. PlaceMonster and PlaceCamp each store a
 * mission, let its center make the object and link that object back to the mission. A test then
 * upserts a competing record, calls Shout and reads the center again. Upserting a known InstanceId
 * changes that object, a new one adds another. The remaining tests call the tile search and the
 * text helpers directly.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>
/// The map objects the client places for its missions: they give way when the server reports an object on their
/// tile or the player's castle moves, and the texts of the rescue popup and the countdowns.
/// </summary>
public sealed class SecretOperationPlacementTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex Home = new(200, 200);
    /// <summary>
    /// Four and three tiles off the castle at Home, so the castle does not share a tile with the
    /// placed monster.
    /// </summary>
    private static readonly Hex Spot = new(204, 203);
    private readonly GameHost _game = new();

    public SecretOperationPlacementTests()
    {
        _game.EnterCity();
        OperationTables.Load();
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 1, NickName = "Me" }, new UserDataRecord { InstanceId = 99, KingdomInstanceId = 1, NickName = "Other" }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = Home, Level = 5 }]);
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1, OperationLevel = 1 }]);
        Managers.Shout();
    }

    public void Dispose() => _game.Dispose();

    private Managers Managers => _game.Game.Managers;

    public static TheoryData<string, bool, bool> GiveWayCases => new()
    {
        // what the server reports, whether the placed monster and the placed camp (on another tile) give way
        { "a monster on the camp's tile", false, true },
        { "a resource site on the monster's tile", true, false },
        { "the player's castle moved far away", true, true },
        { "another castle far away", false, false },
        { "another castle on the monster's tile", true, false },
        { "a second placed monster on the monster's tile", false, false },
    };

    [Theory]
    [MemberData(nameof(GiveWayCases))]
    public void A_placed_object_gives_way_to_the_servers_objects_on_its_tile_and_to_the_players_castle_moving(string what, bool monsterGoes, bool campGoes)
    {
        // Both objects stand before the report comes in, on different tiles, so each case also
        // tells whether the other one is left alone: a resource site on (204, 203) must not touch
        // the camp on (196, 198).
        var (monsterMission, monster) = PlaceMonster(1, Spot);
        var campTile = new Hex(196, 198);
        var (campMission, camp) = PlaceCamp(2, campTile);
        switch (what)
        {
            case "a monster on the camp's tile":
                Managers.MonsterSquadManager.Upsert([new MonsterSquadDataRecord { InstanceId = 900, DataKey = OperationTables.RoutineMonster, Hex = campTile, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
                break;
            case "a resource site on the monster's tile":
                Managers.TreasureManager.Upsert([new TreasureDataRecord { InstanceId = 901, Hex = Spot, Quantity = 10, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
                break;
            case "the player's castle moved far away":
                // Id 21 is the castle stored by the constructor, so this moves it. The next castle
                // cases use the new id 22, owned by player 99.
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(600, 600), Level = 5 }]);
                break;
            case "another castle far away":
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 99, Hex = new Hex(700, 700), Level = 5 }]);
                break;
            case "another castle on the monster's tile":
                Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 22, UserInstanceId = 99, Hex = Spot, Level = 5 }]);
                break;
            case "a second placed monster on the monster's tile":
                // This goes through the client's own placement instead of a server record, which
                // is why the first monster keeps its place on the shared tile.
                PlaceMonster(3, Spot);
                break;
        }

        Managers.Shout();
        Managers.Shout();

        // A center holding null is the sign that its object gave way.
        Assert.Equal(monsterGoes, monsterMission.MonsterSquadCenter.SecretOperationMonsterSquad is null);
        Assert.Equal(campGoes, campMission.RescueCampCenter.SecretOperationRescueCamp is null);
        // A dropped object's mission keeps its tile for the next placement.
        Assert.Equal((Spot, campTile), (monsterMission.MonsterSquadCenter.TargetHex, campMission.RescueCampCenter.TargetHex));
        // Ids below zero hold for kept and dropped objects alike and set them apart from server
        // objects such as 900 and 901.
        Assert.True(monster.Record.InstanceId < 0 && camp.Record.InstanceId < 0);
    }

    [Fact]
    public void A_placement_without_the_routine_row_makes_nothing()
    {
        // Id 50 again, now with OperationLevel left at 0, and the next line empties the monster
        // table, so there is no row to make a monster from.
        Managers.SecretOperationInformationManager.Upsert([new SecretOperationInformationDataRecord { InstanceId = 50, UserInstanceId = Me, DifficultyLevel = 1 }]);
        DataManager.Instance!.DataCaches.MonsterSquad.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOfMonsterSquadData></ArrayOfMonsterSquadData>"));
        var mission = Mission(1, OperationTables.MonsterMission);

        Assert.Null(mission.MonsterSquadCenter.CreateSecretOperationMonster(TimeHelper.UtcNow.AddHours(1), Spot));
        Assert.Null(mission.MonsterSquadCenter.SecretOperationMonsterSquad);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(500, 500)]
    [InlineData(1000, 1000)]
    public void The_free_tiles_around_a_castle_at_the_map_edge_stay_on_the_map(int x, int y)
    {
        // Id 21 again, so the player's castle moves to the tested tile. (1, 1) and (1000, 1000)
        // are opposite corners of the range checked below, while (500, 500) has room on all sides.
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 21, UserInstanceId = Me, Hex = new Hex(x, y), Level = 5 }]);
        Managers.Shout();

        Assert.All(WorldObjectSearchBehaviour.CandidateTiles(), static hex => Assert.True(hex.X is >= 1 and <= 1000 && hex.Y is >= 1 and <= 1000, hex.ToString()));
    }

    /// <summary>
    /// 93784 seconds are 86400 + 2 * 3600 + 3 * 60 + 4, which gives one day and 02:03:04. A time
    /// already past, such as -5 seconds, reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0.0, "00:00:00")]
    [InlineData(59.0, "00:00:59")]
    [InlineData(3720.0, "01:02:00")]
    [InlineData(93784.0, "01d 02:03:04")]
    [InlineData(183845.0, "02d 03:04:05")]
    [InlineData(-5.0, "00:00:00")]
    public void The_countdown_writes_hours_under_a_day_and_the_days_first_from_a_day_on(double seconds, string text) =>
        Assert.Equal(text, SecretOperationCountdown.Text(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Distance divided by speed counts as minutes: 6 / 2 gives three minutes, and 1500 / 1 gives
    /// 25 hours, written as one day and one hour. A speed of zero or less gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(6f, 2.0, "00:03:00")]
    [InlineData(1500f, 1.0, "01d 01:00:00")]
    [InlineData(6f, 0.0, "")]
    [InlineData(6f, -1.0, "")]
    public void The_rescue_camps_travel_time_keeps_its_days_and_a_speed_of_zero_shows_nothing(float distance, double speed, string text) =>
        Assert.Equal(text, RescueCampPopup.TravelText(distance, speed));

    /// <summary>
    /// Stores a mission that runs for an hour and returns the manager's object for it. Placements
    /// within one test need different ids, since a repeated id would address the earlier mission.
    /// </summary>
    private SecretOperationMission Mission(long id, long key)
    {
        Managers.SecretOperationMissionManager.Upsert([new SecretOperationMissionDataRecord { InstanceId = id, UserInstanceId = Me, SecretOperationMissionDataKey = key, ExpireTime = TimeHelper.UtcNow.AddHours(1) }]);
        return Managers.SecretOperationMissionManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// The mission has to exist first, because its center makes the monster. The monster is linked
    /// to its mission before Shout, so whoever is told of the change finds the link in place.
    /// </summary>
    private (SecretOperationMission Mission, MonsterSquad Monster) PlaceMonster(long id, Hex hex)
    {
        var mission = Mission(id, OperationTables.MonsterMission);
        var monster = mission.MonsterSquadCenter.CreateSecretOperationMonster(mission.Record.ExpireTime, hex)!;
        monster.SecretOperationMissionCenter.SetSecretOperationMission(mission);
        Managers.Shout();
        return (mission, monster);
    }

    /// <summary>
    /// Same order as for the monster. A camp is a Treasure, the type whose manager also takes the
    /// server's resource sites.
    /// </summary>
    private (SecretOperationMission Mission, Treasure Camp) PlaceCamp(long id, Hex hex)
    {
        var mission = Mission(id, OperationTables.RescueMission);
        var camp = mission.RescueCampCenter.CreateSecretOperationRescueCamp(mission.Record.ExpireTime, hex)!;
        camp.SecretOperationMissionCenter.SetSecretOperationMission(mission);
        Managers.Shout();
        return (mission, camp);
    }
}
