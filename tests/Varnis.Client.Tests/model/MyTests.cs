/*
 * Exercises the static My, which answers questions about the local player from an id stored by
 * SetComplete and the records held by the managers. The tests merge records with Upsert and then
 * read My, so the order of signing in and merging is part of what they check. The later tests
 * cover GetTeamType, which rates a player, castle, outpost, march or alliance building as seen by
 * the local player. SignIn and Player prepare the two sides for those.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model;

public sealed class MyTests : IDisposable
{
    private const long Me = 1;
    private const long MyAlliance = 100;

    private readonly ModelHost _host = new(logRecords: false);

    private Managers Managers => _host.Managers;

    [Fact]
    public void BeforeTheFirstSignIn_ThereIsNoLocalPlayer()
    {
        // With no SetComplete the stored id is 0. Single lookups then give null, while the hero
        // list is empty rather than null.
        Assert.Equal(0, My.UserInstanceId);
        Assert.Null(My.User);
        Assert.Null(My.Kingdom);
        Assert.Empty(My.Heroes);
        Assert.Empty(_host.Game.TakeExpireds());
    }

    [Fact]
    public void TheLocalPlayer_IsFoundByItsIdOnEveryRead_WithItsKingdomAndCastle()
    {
        var heard = new List<long>();
        // The handler is attached before SetComplete so that it hears the call. The list is
        // compared after the merges, so it also shows that merging the player's records doesn't
        // raise OnSet again.
        My.OnSet += heard.Add;
        // The id is stored before a user record exists. My.User is still found afterwards, because
        // the lookup happens on reading.
        My.SetComplete(Me);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }]);
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 3, UserInstanceId = Me }]);

        Assert.Equal([Me], heard);
        Assert.Same(Managers.UserManager.FindByInstanceId(Me), My.User);
        // The kingdom is reached through the user's KingdomInstanceId, 7, and the castle through
        // its own UserInstanceId.
        Assert.Equal(7, My.Kingdom?.Record.InstanceId);
        Assert.Equal(3, My.Castle?.Record.InstanceId);
    }

    [Fact]
    public void ThePlayersCenters_LookUpAfreshOnEveryRead_SoTheyFollowEachMerge()
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = 7 }, new KingdomDataRecord { InstanceId = 8 }]);
        var user = Managers.UserManager.FindByInstanceId(Me)!;
        Assert.Equal(7, user.KingdomCenter.Active?.Record.InstanceId);
        Assert.Null(user.UserUserProspertyCenter.Active);

        // A second record with the same id updates the User object already held, so the reference
        // taken above stays valid while its kingdom center moves from 7 to 8.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 8 }]);
        Managers.UserProsperityManager.Upsert([new UserProsperityDataRecord { InstanceId = 4, UserInstanceId = Me, Prosperity = 12 }]);

        Assert.Same(user, Managers.UserManager.FindByInstanceId(Me));
        Assert.Equal(8, user.KingdomCenter.Active?.Record.InstanceId);
        Assert.Equal(12, user.UserUserProspertyCenter.Active?.Prosperity);
    }

    [Fact]
    public void ThePubAndTradeShip_AreFoundByTheStoredId_OtherShortcutsNeedTheHeldPlayer()
    {
        My.SetComplete(Me);
        Managers.PubManager.Upsert([new PubDataRecord { InstanceId = 5, UserInstanceId = Me }]);
        Managers.AcademyManager.Upsert([new AcademyDataRecord { InstanceId = 6, UserInstanceId = Me }]);

        // No user record has been merged at this point. The pub needs just the stored id, while
        // the academy goes through the held player and stays null until the user is merged below.
        Assert.Equal(5, My.BuildingsAs.Pub?.Record.InstanceId);
        Assert.Null(My.BuildingsAs.Academy);

        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        Assert.Equal(6, My.BuildingsAs.Academy?.Record.InstanceId);
        Assert.Empty(My.Troops.All);
    }

    [Fact]
    public void TheSuperBuildings_WrapTheBuildingsOfTheSameName_AndTheOwnedSkillsLeaveThePlaceholdersOut()
    {
        My.SetComplete(Me);
        // The id alone isn't enough for the super buildings; they need the user record merged on
        // the next line.
        Assert.Null(My.SuperBuildings.Hall);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        Managers.BuildingManager.Upsert(
        [
            new BuildingDataRecord { InstanceId = 11, UserInstanceId = Me, BuildingLevelType = Varnis.Data.BuildingLevelType.Hall, Level = 3 },
            new BuildingDataRecord { InstanceId = 12, UserInstanceId = Me, BuildingLevelType = Varnis.Data.BuildingLevelType.Warehouse, Level = 1 },
        ]);
        // Just one owned skill is merged, so the placeholders among the lord skills would show up
        // as extra ids in the last assert.
        Managers.LordSkillManager.Upsert([new LordSkillDataRecord { InstanceId = 21, UserInstanceId = Me, DataKey = 5 }]);

        Assert.Same(My.Buildings!.Hall, My.SuperBuildings.Hall!.AsBuilding);
        // The names differ here: Storehouse wraps the building held as Warehouse.
        Assert.Same(My.Buildings.Warehouse, My.SuperBuildings.Storehouse!.AsBuilding);
        Assert.Null(My.SuperBuildings.Pub);
        Assert.Equal([21L], My.OwnedLordSkills.Select(static skill => skill.Record.InstanceId));
    }

    /// <summary>
    /// Each row holds a label, the player's id (null for no player), that player's alliance (0 for
    /// none) and the expected team. The local player is in MyAlliance throughout.
    /// </summary>
    public static TheoryData<string, long?, long, TeamType> Users => new()
    {
        { "none", null, 0, TeamType.None },
        { "me", Me, MyAlliance, TeamType.Me },
        { "same alliance", 2, MyAlliance, TeamType.Ally },
        { "no alliance", 2, 0, TeamType.Neutrality },
        { "other alliance", 2, 200, TeamType.Neutrality },
    };

    [Theory]
    [MemberData(nameof(Users))]
    public void GetTeamType_OfAPlayer(string name, long? id, long alliance, TeamType expected)
    {
        SignIn(MyAlliance);
        var user = id is { } uid ? Player(uid, alliance) : null;

        // Assert.True is used for the sake of its message: a failure names the row.
        Assert.True(expected == My.GetTeamType(user), name);
    }

    /// <summary>
    /// The columns are the label, my alliance, the castle's owner, whether that owner's record is
    /// merged, and the expected team. For my own castle the fourth column has no effect, since
    /// SignIn has merged me already.
    /// </summary>
    [Theory]
    [InlineData("mine", MyAlliance, Me, true, TeamType.Me)]
    [InlineData("mine without alliance", 0, Me, true, TeamType.Me)]
    [InlineData("ally's", MyAlliance, 2, true, TeamType.Ally)]
    [InlineData("owner not held, I have an alliance", MyAlliance, 2, false, TeamType.Neutrality)]
    [InlineData("owner not held, I have none", 0, 2, false, TeamType.Neutrality)]
    [InlineData("owner without alliance, I have none", 0, 2, true, TeamType.Neutrality)]
    [InlineData("other alliance", 200, 2, true, TeamType.Neutrality)]
    public void GetTeamType_OfACastle(string name, long myAlliance, long owner, bool ownerHeld, TeamType expected)
    {
        SignIn(myAlliance);
        if (ownerHeld && owner != Me)
        {
            // The owner gets my alliance, except that 200 on my side gives 300 on theirs. With 0
            // on both sides the expected team is Neutrality, so two players without an alliance
            // don't count as allies.
            Player(owner, myAlliance == 200 ? 300 : myAlliance);
        }

        var castle = new Castle(new CastleDataRecord { InstanceId = 9, UserInstanceId = owner }, null);

        Assert.True(expected == My.GetTeamType(castle), name);
    }

    [Fact]
    public void GetTeamType_OfACastle_WhileNeitherSideIsHeld_IsAnAlly()
    {
        // There is no SignIn here, so neither the local player nor the owner is held, and the
        // answer is Ally. Once the local player is held, a missing owner gives Neutrality instead,
        // as the rows above show.
        var castle = new Castle(new CastleDataRecord { InstanceId = 9, UserInstanceId = 2 }, null);

        Assert.Equal(TeamType.Ally, My.GetTeamType(castle));
        // The cast picks the castle overload; a bare null would fit several.
        Assert.Equal(TeamType.None, My.GetTeamType((Castle?)null));
    }

    /// <summary>
    /// An outpost differs from a castle when its owner isn't held: the result is None, not
    /// Neutrality.
    /// </summary>
    [Theory]
    [InlineData("mine", Me, false, TeamType.Me)]
    [InlineData("ally's", 2, true, TeamType.Ally)]
    [InlineData("owner not held", 3, false, TeamType.None)]
    public void GetTeamType_OfAnOutpost(string name, long owner, bool held, TeamType expected)
    {
        SignIn(MyAlliance);
        if (held)
        {
            Player(owner, MyAlliance);
        }

        var outpost = new Outpost(new OutpostDataRecord { InstanceId = 5, UserInstanceId = owner }, null);

        Assert.True(expected == My.GetTeamType(outpost), name);
    }

    /// <summary>
    /// The friendlyTarget column stands in for the check of where the march is heading. It decides
    /// between Enemy and Neutrality for another alliance's march; a march of my own alliance is
    /// Ally even when the column is true.
    /// </summary>
    [Theory]
    [InlineData("mine", Me, MyAlliance, false, TeamType.Me)]
    [InlineData("my alliance's", 2, MyAlliance, true, TeamType.Ally)]
    [InlineData("another alliance's heading for me", 2, 200, true, TeamType.Enemy)]
    [InlineData("another alliance's elsewhere", 2, 200, false, TeamType.Neutrality)]
    public void GetTeamType_OfAMarch(string name, long owner, long ownerAlliance, bool friendlyTarget, TeamType expected)
    {
        SignIn(MyAlliance);
        if (owner != Me)
        {
            Player(owner, ownerAlliance);
        }

        var march = new HeroSquad(new HeroSquadDataRecord { InstanceId = 6, UserInstanceId = owner }, null);

        Assert.True(expected == My.GetTeamType(march, (_, _) => friendlyTarget), name);
        Assert.Equal(TeamType.None, My.GetTeamType((HeroSquad?)null));
    }

    /// <summary>
    /// Equal alliance ids make an ally unless both are 0, which means that neither side has an
    /// alliance.
    /// </summary>
    [Theory]
    [InlineData(MyAlliance, MyAlliance, TeamType.Ally)]
    [InlineData(MyAlliance, 200, TeamType.Neutrality)]
    [InlineData(0, 0, TeamType.Neutrality)]
    public void GetTeamType_OfAnAllianceBuilding(long myAlliance, long buildingAlliance, TeamType expected)
    {
        SignIn(myAlliance);
        var building = new AllianceBuilding(new AllianceBuildingDataRecord { InstanceId = 8, AllianceInstanceId = buildingAlliance }, null);

        Assert.Equal(expected, My.GetTeamType(building));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Stores the local id and merges the matching user. Both are needed, because GetTeamType
    /// compares alliances and the alliance is on the user record.
    /// </summary>
    private void SignIn(long alliance)
    {
        My.SetComplete(Me);
        Player(Me, alliance);
    }

    /// <summary>
    /// Merging an id that is already held updates that player, so calling this for Me after SignIn
    /// changes the local player's record and adds no second one.
    /// </summary>
    private User Player(long id, long alliance)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = id, AllianceInstanceId = alliance }]);
        return Managers.UserManager.FindByInstanceId(id)!;
    }
}
