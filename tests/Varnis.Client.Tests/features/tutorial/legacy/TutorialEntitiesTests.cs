/*
 * Checks that TutorialEntities puts scripted players, alliances, monsters, towers, fights,
 * divisions and guardians into the game's managers, and that Disable takes them out again. The
 * tests add records through _entities, then look them up by instance or user id in the managers of
 * the shared MarchesHost. Castles and towers also have marker objects in the scene, which are
 * looked up by name. Another test turns a march round with Return and reads the changed record
 * directly.
 */
using Engine.Objects;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Tutorial.Legacy;

/// <summary>The older tutorial's made-up world records, put into the managers and taken out again.</summary>
public sealed class TutorialEntitiesTests : IDisposable
{
    private static readonly Hex First = new(300, 300);
    private static readonly Hex Second = new(310, 304);
    /// <summary>
    /// Declared before _entities because field initializers run in order: the managers' host is
    /// made before the object that fills them.
    /// </summary>
    private readonly MarchesHost _host = new();
    private readonly TutorialEntities _entities = new();

    public void Dispose() => _host.Dispose();

    private Managers Managers => _host.Managers;

    [Fact]
    public void Made_up_players_come_with_client_ids_a_lord_and_a_marked_castle_and_disabling_takes_all_of_it_out()
    {
        // Each entry gives name, castle tile, castle level and a last string whose effect is not
        // checked here.
        var users = _entities.AddUsers([("North", First, 7, "unused"), ("South", Second, 12, "unused")], kingdomInstanceId: 3);
        var alliance = _entities.AddAlliance("Tutors", users)!;
        var monsters = _entities.AddMonsterSquads([(501, First + new Hex(2, 0))]);
        var towers = _entities.AddRampartTowers([(41, users[0].Record.InstanceId, Second + new Hex(0, 3))]);

        Assert.Equal(["North", "South"], users.Select(static u => u.Record.Name));
        // Client-made players carry negative instance ids, which tells them apart from ids of zero
        // and above.
        Assert.All(users, static u => Assert.True(u.Record.InstanceId < 0 && u.Record.Online && u.Record.KingdomInstanceId == 3));
        Assert.All(users, u => Assert.Equal(3, Managers.LordManager.FindByUser(u.Record.InstanceId)!.Record.KingdomInstanceId));
        // Follows the order of the users passed in, so it also proves that each castle went to its
        // own player, with that player's tile and level.
        Assert.Equal([(First, 7), (Second, 12)], users.Select(u => Managers.CastleManager.FindByUser(u.Record.InstanceId)!).Select(static c => (c.Record.Hex, c.Record.Level)));
        Assert.NotNull(SceneObject.FindByName(":CastleLocation"));
        // AddAlliance writes the alliance id back into the user records it is given; the first
        // user of the list becomes the leader.
        Assert.All(users, u => Assert.Equal(alliance.Record.AllianceInstanceId, u.Record.AllianceInstanceId));
        Assert.Equal(users[0].Record.InstanceId, alliance.Record.LeaderUserInstanceId);
        Assert.Single(monsters);
        var tower = Assert.Single(towers);
        Assert.NotNull(SceneObject.FindByName(tower.Record.InstanceId + ":RampartTowerLocation"));

        // The ids needed below are read from the records held by the test, which stay readable
        // after their removal from the managers.
        _entities.Disable();
        Managers.Shout();

        Assert.All(users, u => Assert.Null(Managers.UserManager.FindByInstanceId(u.Record.InstanceId)));
        Assert.All(users, u => Assert.Null(Managers.CastleManager.FindByUser(u.Record.InstanceId)));
        Assert.All(users, u => Assert.Null(Managers.LordManager.FindByUser(u.Record.InstanceId)));
        Assert.Null(Managers.MonsterSquadManager.FindByInstanceId(monsters[0].Record.InstanceId));
        Assert.Null(Managers.RampartTowerManager.FindByInstanceId(tower.Record.InstanceId));
        // The managers are checked without a frame, but the marker objects are looked for only
        // after the host has stepped once.
        _host.Items.Model.Client.Host.Step();
        Assert.Null(SceneObject.FindByName(":CastleLocation"));
        Assert.Null(SceneObject.FindByName(tower.Record.InstanceId + ":RampartTowerLocation"));
    }

    [Fact]
    public void A_fight_and_a_battle_division_are_kept_once_and_removed_on_disabling()
    {
        // The fight runs from First to Second over two minutes; the same two tiles must come back
        // in its schedule.
        var fight = _entities.Play((First, Second), (_host.Now, _host.Now.AddMinutes(2)))!;
        var division = _entities.PlayForBattle(First, Second, SchedulePlayPurposeType.Harvest, HeroSquadStateType.Moving, TimeSpan.FromMinutes(1))!;
        // Adds a record that PlayForBattle has already added. A single Disable must still leave no
        // division behind under that id.
        _entities.AddDivision(division.Record);

        Assert.Equal((First, Second, HeroSquadStateType.Moving), (fight.Record.Schedule!.BeginHex, fight.Record.Schedule.EndHex, fight.Record.Schedule.State));
        Assert.Same(fight, Assert.Single(_entities.CombatSquads));
        // No hero or troops were passed in, so these come from PlayForBattle itself: one hero,
        // 412, who also leads, and one troop entry of kind 101 with 2000 men.
        Assert.Equal((412L, 412L, 101L, 2000L), (division.Record.LeaderHeroDataKey, Assert.Single(division.Record.Heroes).HeroDataKey, Assert.Single(division.Record.Troops).DataKey, division.Record.Troops[0].Count));

        _entities.Disable();

        Assert.Null(Managers.CombatSquadManager.FindByInstanceId(fight.Record.InstanceId));
        Assert.Null(Managers.DivisionManager.FindByInstanceId(division.Record.InstanceId));
        // The list kept by the entities is emptied too, not only the manager.
        Assert.Empty(_entities.CombatSquads);
    }

    [Fact]
    public void A_march_turned_back_twice_has_its_tiles_swapped_back_and_returns_over_the_time_given()
    {
        var march = _host.March(MarchesHost.Record(11, state: HeroSquadStateType.Moving));
        // Sets the two tiles by hand so that the swap can be told from the start values.
        march.Record.LastHex = First;
        march.Record.TargetEventHex = Second;

        _entities.Return(march, TimeSpan.FromSeconds(30));
        // The first return exchanges the tiles: (300, 300) and (310, 304) become (310, 304) and
        // (300, 300), and the state turns to Returning.
        Assert.Equal((Second, First, HeroSquadStateType.Returning), (march.Record.LastHex, march.Record.TargetEventHex, march.Record.HeroSquadState));
        Assert.Equal(TimeSpan.FromSeconds(30), march.Record.StateChangeEndTime - march.Record.StateChangeStartTime);

        // The march is already Returning now, and the tiles are exchanged all the same, which
        // restores the starting pair.
        _entities.Return(march, TimeSpan.FromSeconds(30));
        Assert.Equal((First, Second), (march.Record.LastHex, march.Record.TargetEventHex));
    }

    [Fact]
    public void A_guardian_follows_the_march_it_is_made_for()
    {
        var march = _host.March(MarchesHost.Record(12, state: HeroSquadStateType.Moving));

        var guardian = _entities.AddGuardian(march)!;

        // The guardian points at the march by instance id and shares its owner; both the march and
        // the guardian are in their Moving state.
        Assert.Equal((march.Record.InstanceId, march.Record.UserInstanceId, GuardianStateType.Moving), (guardian.Record.TargetInstanceId, guardian.Record.UserInstanceId, guardian.Record.GuardianState));
        _entities.Disable();
        Assert.Null(Managers.GuardianManager.FindByInstanceId(guardian.Record.InstanceId));
    }
}
