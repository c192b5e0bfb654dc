/*
 * Checks that a text download ends in exactly one callback, success or failure, and that the
 * receiver's scene object is then destroyed. The nested Answer handler stands in for the network,
 * so the outcome depends only on the address and the chosen status. GetText returns the receiver
 * straight away, and the test then runs host frames until the object is gone.
 */
using System.Net;
using Engine.Hosting;
using Varnis.EngineHelper;

namespace Varnis.Client.Tests.Helpers;

public sealed class WebReceiverTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null status makes the request itself fail. The last four rows would be answered with OK,
    /// so their failure comes from the address: only absolute http and https ones succeed.
    /// </summary>
    public static TheoryData<string, HttpStatusCode?, string> Cases => new()
    {
        { "http://texts.test/notice.txt", HttpStatusCode.OK, "success notice" },
        { "http://texts.test/missing.txt", HttpStatusCode.NotFound, "fail" },
        { "http://texts.test/down.txt", null, "fail" },
        { "https://texts.test/notice.txt", HttpStatusCode.OK, "success notice" },
        { "not an address", HttpStatusCode.OK, "fail" },
        { "file:///etc/passwd", HttpStatusCode.OK, "fail" },
        { "ftp://texts.test/notice.txt", HttpStatusCode.OK, "fail" },
        { "texts.test/notice.txt", HttpStatusCode.OK, "fail" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Download_CallsOneCallback_AndRemovesTheReceiver(string uri, HttpStatusCode? status, string expected)
    {
        // Http is static and shared by receivers, so it has to be set before GetText starts a
        // request.
        WebReceiver.Http = new HttpClient(new Answer(status, "notice"));

        var receiver = WebReceiver.GetText(uri, (_, text) => _calls.Add("success " + text), _ => _calls.Add("fail"));
        Assert.Equal("WebReceiver", receiver.SceneObject.Name);
        Assert.True(_host.RunUntil(() => receiver.SceneObject.IsDestroyed, maxFrames: 10));

        // Comparing the whole list also catches a second callback.
        Assert.Equal([expected], _calls);
    }

    /// <summary>Answers every request at once with a status and body, or fails it like a dropped connection.</summary>
    private sealed class Answer(HttpStatusCode? status, string body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            status is { } code
                ? Task.FromResult(new HttpResponseMessage(code) { Content = new StringContent(body) })
                : Task.FromException<HttpResponseMessage>(new HttpRequestException("connection refused"));
    }
}
