using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Answers;

namespace Varnis.StandInServer.Tests.Answers.Marches;

public sealed class OtherCastlesTests
{
    // The sample wall gives 200 defence a level and the hospital room for 500 wounded a level, both up to level 3.
    [Theory]
    [InlineData(0, 200f, 500f)] // a castle without a level counts as level 1
    [InlineData(1, 200f, 500f)]
    [InlineData(3, 600f, 1500f)]
    [InlineData(4, 600f, 1500f)]
    public void A_castles_buildings_stand_at_its_level_up_to_their_tables_top(int level, float wallDefence, float hospitalRoom)
    {
        var castle = new CastleSite(new CastleDataRecord { InstanceId = 1, Level = level }, null);

        var options = OtherCastles.BuildingOptions(castle).Options!;

        Assert.Equal([(OptionType.CityWallDefensePower, wallDefence), (OptionType.TreatWoundedPlus, hospitalRoom)], options.Select(static o => (o.OptionType, o.Value)));
    }
}
