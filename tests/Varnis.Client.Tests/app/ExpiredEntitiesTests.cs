/*
 * Pins down how ExpiredEntities keeps reported pairs from being sent twice. Add puts a pair in
 * Waiting unless it waits already or is carried by a request from TakeRequest, and Release or
 * ReleaseAll ends that hold.
 */
using Varnis.Packets;

namespace Varnis.Client.Tests.App;

public sealed class ExpiredEntitiesTests
{
    private readonly ExpiredEntities _expireds = new();

    [Fact]
    public void APairIsKeptOnce_AndNotAgainWhileAVerificationCarryingItIsOnItsWay()
    {
        _expireds.Add([("User", 7), ("User", 7), ("Alliance", 3)]);
        var request = _expireds.TakeRequest()!;
        // User 7 is carried by the request just taken, so only user 8 joins the waiting pairs.
        _expireds.Add([("User", 7), ("User", 8)]);

        Assert.Equal([("User", 7L), ("Alliance", 3L)], request.EntityInfomations!);
        Assert.Equal([("User", 8L)], _expireds.Waiting);
    }

    [Theory]
    [InlineData("answered")]
    [InlineData("lost")]
    public void OnceTheRequestIsDone_ItsPairsCanBeReportedAgain(string end)
    {
        _expireds.Add([("User", 7)]);
        var request = _expireds.TakeRequest();
        // Neither another request of the same kind nor an unrelated packet may end the hold; only
        // the taken instance counts.
        _expireds.Release(new VerifyingGameData());
        _expireds.Release(new Ping());
        _expireds.Add([("User", 7)]);
        Assert.Empty(_expireds.Waiting);

        if (end == "answered")
        {
            _expireds.Release(request);
        }
        else
        {
            _expireds.ReleaseAll();
        }

        _expireds.Add([("User", 7)]);
        Assert.Equal([("User", 7L)], _expireds.Waiting);
    }

    [Fact]
    public void NothingWaiting_MakesNoRequest()
    {
        Assert.Null(_expireds.TakeRequest());
        _expireds.Add([("User", 1)]);
        Assert.Equal([("User", 1L)], _expireds.TakeWaiting());
        // TakeWaiting empties the list without holding its pairs back, so the same pair may wait
        // again at once.
        _expireds.Add([("User", 1)]);
        Assert.Single(_expireds.Waiting);
    }
}
