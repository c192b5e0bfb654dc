/*
 * Checks how an outpost predicted by the client passes over to the server's record. CreateFrom
 * puts a serverless outpost with a negative id on the march's target tile, and a later record for
 * the same march takes over that same object.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class ClientOutpostTests : IDisposable
{
    private readonly GameHost _game = new();

    public ClientOutpostTests() => _game.EnterCity();

    private OutpostManager Outposts => _game.Game.Managers.OutpostManager;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APredictedOutpost_StandsOnTheMarchsTarget_UntilTheServersRecordForTheMarchTakesItOver()
    {
        var march = new HeroSquad(new HeroSquadDataRecord { InstanceId = 70, TargetEventHex = new Hex(220, 230), UserInstanceId = SiteRecords.Owner }, null);

        var predicted = ClientOutpost.CreateFrom(march, Outposts)!;

        Assert.True(predicted.Outpost.Record.Serverless);
        Assert.True(predicted.Outpost.Record.InstanceId < 0);
        Assert.Same(predicted.Outpost, Outposts.FindByHex(new Hex(220, 230)));

        // Id 900 and tile 220,231 both differ from the prediction, so march 70 is the only link
        // between the two. The object must survive and move, not gain a twin.
        Outposts.Upsert([SiteRecords.Outpost(900, new Hex(220, 231), march: 70)]);

        Assert.Single(Outposts.All);
        Assert.Same(predicted.Outpost, Outposts.FindByHex(new Hex(220, 231)));
        Assert.Null(Outposts.FindByHex(new Hex(220, 230)));
        Assert.False(predicted.Outpost.Record.Serverless);
    }
}
