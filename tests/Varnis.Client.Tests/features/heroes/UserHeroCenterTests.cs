/*
 * Checks two lookups of the local player's HeroCenter: whether a hero instance id is owned, and
 * which dummy stands for a unit key. The constructor imports the unit rows before it calls
 * BuildDummies, then stores one hero record of another player. Each test reads the result through
 * the fixture's MyUser.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>Two hero units, 11 owned by the local player and 12 owned by nobody here, and a hero of 12 held for another player.</summary>
public sealed class UserHeroCenterTests : IDisposable
{
    private const long Selina = 11;
    private const long Rowan = 12;
    private const long OthersHero = 900;

    private readonly MarchFixture _march = new();

    public UserHeroCenterTests()
    {
        TableRows.Import(Tables.Unit, TableRows.Row<UnitData>(Selina, "<UnitCategory>Hero</UnitCategory>"), TableRows.Row<UnitData>(Rowan, "<UnitCategory>Hero</UnitCategory>"));
        _march.Managers.HeroManager.BuildDummies();
        _march.Managers.HeroManager.Upsert([new HeroDataRecord { InstanceId = OthersHero, Key = Rowan, UserInstanceId = 2 }]);
    }

    public void Dispose() => _march.Dispose();

    [Fact]
    public void AHeroIsOwned_WhenAnyPlayersRecordOfItsIdIsHeld()
    {
        var mine = _march.Hero(Selina);
        var heroes = _march.MyUser.HeroCenter;

        // OthersHero was stored with UserInstanceId 2 and still counts as owned, so the check is
        // for a held record and not for its player; 12345 was given to no record.
        Assert.Equal((true, true, false), (heroes.IsOwned(mine.Record.InstanceId), heroes.IsOwned(OthersHero), heroes.IsOwned(12345)));
    }

    [Fact]
    public void TheDummyOfAUnit_IsFoundByItsDataKey_AndAnUnknownKeyFindsNone()
    {
        var heroes = _march.MyUser.HeroCenter;

        // A dummy carries the unit's key but instance id 0.
        Assert.Equal((Rowan, 0L), (heroes.FindByDataKeyInDummies(Rowan)!.Record.Key, heroes.FindByDataKeyInDummies(Rowan)!.Record.InstanceId));
        Assert.Null(heroes.FindByDataKeyInDummies(99));
    }
}
