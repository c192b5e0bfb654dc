using Engine.Device;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Net;

public sealed class RequestHeaderValuesTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    // Asked for each request: the same name before and after a full collection, and a switch of platform shows.
    [Theory]
    [InlineData(DevicePlatform.Unknown, "Unknown")]
    [InlineData(DevicePlatform.Linux, "Linux")]
    [InlineData(DevicePlatform.Ios, "Ios")]
    [InlineData((DevicePlatform)99, "99")]
    public void The_platform_goes_out_by_its_name_request_after_request(DevicePlatform platform, string expected)
    {
        var headers = new RequestHeaderValues();
        var address = new Uri("http://127.0.0.1:5000/Ping");
        _client.Facts.Platform = DevicePlatform.Android;
        headers.Refresh();
        _client.Facts.Platform = platform;

        Assert.True(headers.Refresh());
        var first = OsName(headers.NewRequest(address));
        GC.Collect();
        Assert.False(headers.Refresh());
        var second = OsName(headers.NewRequest(address));

        Assert.Equal((expected, expected), (first, second));
    }

    private static string OsName(HttpRequestMessage request)
    {
        using (request)
        {
            return request.Headers.NonValidated["OsName"].ToString();
        }
    }
}
