using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Integration.Tests.Features.City;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Movable;

/// <summary>
/// The sample city's food field (level 1: 500 an hour, 5,000 storage, collected when the city was made) collected from
/// the client against the stand-in world's own answer: the produce reaches the player's food and the field starts
/// filling again, on the client as on the server.
/// </summary>
public sealed class FieldCollectionAgainstTheWorldTests : IAsyncLifetime
{
    private const long FieldId = 4701;

    private CityJobSession _city = null!;

    private MovableResourceDataRecord FoodField() => _city.Harness.Server.Player.Fields().Single(f => f.InstanceId == FieldId);

    private static MovableResource Field => CityJobSession.Managers.MovableResourceManager.FindByInstanceId(FieldId)!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    [Fact]
    public void AnHourAfterItsLastCollection_AFieldBringsAnHoursProduce_AndThenHasNothingMore()
    {
        _city.Harness.Client.Enter();

        // The sign-in's frames move the shared clock on, however long the network took: what grew meanwhile is
        // collected first. The hour then counts from the field's last collection.
        if (Field.Acquirable)
        {
            Assert.True(Collect());
        }

        // A resynchronisation still on its way carries the food of before that collection: the count starts once it is in.
        _city.Settle();
        Assert.False(Field.Acquirable);
        var since = FoodField().LastAccessTime;
        _city.Advance(since.AddHours(1) - _city.Now);
        Assert.True(Field.Acquirable);
        Assert.False(Field.Full);
        var food = My.User!.PointCenter.FoodQuantity;
        var ended = new List<long>();
        GameStateHelper.OnMovableResourceEnd += field => ended.Add(field.Record.InstanceId);

        Assert.True(Collect());
        _city.Settle();

        // An hour's produce: waiting for the answer moves no clock, and the frame or two stepped add less than a unit.
        var collectedAt = FoodField().LastAccessTime;
        Assert.InRange(collectedAt - since, TimeSpan.FromHours(1), TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));
        Assert.Equal(food + 500, My.User!.PointCenter.FoodQuantity);
        Assert.Equal(FoodField().LastAccessTime, ServerTime.AsUtc(Field.Record.LastAccessTime));
        Assert.False(Field.Acquirable);
        Assert.False(Field.Full);
        Assert.Equal([FieldId], ended);

        var afterTheFirst = My.User!.PointCenter.FoodQuantity;
        Assert.False(Collect());
        Assert.Equal(afterTheFirst, My.User!.PointCenter.FoodQuantity);
    }

    private bool Collect() => _city.PlayWith<MovableResourceObtain>([Field]);
}
