namespace Varnis.Client.Tests.Net;

public sealed class PacketExchangeTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    public void TheTimeOutsSource_IsGivenBack_OnlyReset_AndOnlyWhenTheWorkerIsDone(bool signalled, bool cancelled, bool givenBack)
    {
        using var request = new HttpRequestMessage();
        using var abort = new CancellationTokenSource();
        var exchange = new PacketExchange(request, abort) { Signalled = signalled };
        if (cancelled)
        {
            abort.Cancel();
        }

        var released = exchange.TryReleaseAbort();

        Assert.Equal(givenBack ? abort : null, released);
        Assert.False(released?.IsCancellationRequested ?? false);
    }
}
