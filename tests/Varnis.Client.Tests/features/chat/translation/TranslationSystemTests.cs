/*
 * Runs TranslationSystem against a loopback HTTP service and checks what is sent, how replies and
 * failures reach the caller, and which settings allow sending at all. Translator builds a system
 * aimed at that service, Translate turns its two callbacks into one awaitable string, and Reply
 * writes the JSON that the service answers with. A test sets the service's response first, then
 * asks, then looks at the result and at the requests received. The last tests read the static
 * settings and target language from Configuration.
 */
using Core;
using System.Text.Json.Nodes;
using Varnis.Client.Tests.Model;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class TranslationSystemTests : IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    private readonly ModelHost _host = new(logRecords: false);
    private readonly LoopbackHttpServer _service = new();

    public void Dispose()
    {
        _service.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Builds a reply as the translator expects it: an array with one object, holding the detected
    /// language and a list of translations. The detected language is fixed to en, which is why the
    /// successful results below read "|en|" in the middle.
    /// </summary>
    private static string Reply(string text, string to) =>
        new JsonArray(new JsonObject
        {
            ["detectedLanguage"] = new JsonObject { ["language"] = "en", ["score"] = 1 },
            ["translations"] = new JsonArray(new JsonObject { ["text"] = text, ["to"] = to }),
        }).ToJsonString();

    /// <summary>
    /// The ten-second default leaves ordinary cases room to finish; the time-out test passes a
    /// shorter one. A null key is handed on as it is.
    /// </summary>
    private TranslationSystem Translator(TimeSpan? timeOut = null, string? key = Key, int maxReplyBytes = TranslationSettings.DefaultMaxReplyBytes, IReporter? reporter = null) =>
        new(new TranslationSettings(_service.BaseAddress, key, timeOut ?? TimeSpan.FromSeconds(10), maxReplyBytes), reporter: reporter);

    /// <summary>
    /// Gives "text|detected|target" on success and "failed" on failure, for example "ONE|en|en-US".
    /// SetResult throws when called twice, so a request has to end in exactly one of its callbacks.
    /// </summary>
    private static Task<string> Translate(TranslationSystem translator, string text, string? to = null)
    {
        // Continuations run asynchronously so that the awaiting test does not resume inside the
        // translator's callback.
        var done = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        translator.Request(text, (translated, detected, target) => done.SetResult(translated + "|" + detected + "|" + target), () => done.SetResult("failed"), to);
        return done.Task;
    }

    [Fact]
    public async Task AText_ReachesTheServiceIntact_WithTheKeyAndTheTargetInTheRoute()
    {
        // Echoes the text it parsed out of the request body behind a Korean prefix, so quotes,
        // backslash, newline and non-ASCII letters have to survive JSON in both directions.
        _service.Respond(request => LoopbackReply.Text(Reply("번역: " + JsonNode.Parse(request.Body)![0]!["text"]!.GetValue<string>(), "ko-KR")));
        using var translator = Translator();

        var result = await Translate(translator, "say \"hi\"\\\nnow", "ko-KR");

        Assert.Equal("번역: say \"hi\"\\\nnow|en|ko-KR", result);
        var request = Assert.Single(_service.Requests);
        // The blank at the end closes the request target, so nothing may follow the language in
        // the query.
        Assert.StartsWith("POST /translate?api-version=3.0&to=ko-KR ", request.RequestLine, StringComparison.Ordinal);
        Assert.Equal(Key, request.Header(TranslationSystem.KeyHeader));
        Assert.StartsWith("application/json", request.Header("Content-Type"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task RequestsAreAnsweredInOrder_AndAFailureReleasesItsCallerWithoutStoppingTheNext()
    {
        // Two kinds of failure: "bad" gets an error status, while "odd" gets well-formed JSON of
        // the wrong shape.
        _service.Respond(request => JsonNode.Parse(request.Body)![0]!["text"]!.GetValue<string>() switch
        {
            "bad" => LoopbackReply.Status(500),
            "odd" => LoopbackReply.Text("{\"not\":\"an array\"}"),
            var text => LoopbackReply.Text(Reply(text.ToUpperInvariant(), "en-US")),
        });
        using var translator = Translator();

        // ToList starts all four requests before any is awaited, so the two failures sit between
        // requests that are already waiting.
        var asked = new[] { "one", "bad", "odd", "two" }.Select(text => Translate(translator, text, "en-US")).ToList();

        Assert.Equal(["ONE|en|en-US", "failed", "failed", "TWO|en|en-US"], await Task.WhenAll(asked));
        Assert.Equal(["one", "bad", "odd", "two"], _service.Requests.Select(static r => JsonNode.Parse(r.Body)![0]!["text"]!.GetValue<string>()));
    }

    [Fact]
    public async Task ASilentService_TimesOut_AsAFailure()
    {
        _service.Respond(static _ => LoopbackReply.Silent);
        using var translator = Translator(TimeSpan.FromMilliseconds(200));

        Assert.Equal("failed", await Translate(translator, "hello", "en-US"));
    }

    /// <summary>
    /// The reply for "hello" is 97 bytes of JSON: under 4096 it is translated, over 64 it is a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(4096, "hello|en|en-US")]
    [InlineData(64, "failed")]
    public async Task AReplyOverTheSizeCap_IsAFailure_AndTheKeyIsInNoLogLine(int maxReplyBytes, string expected)
    {
        _service.Respond(static _ => LoopbackReply.Text(Reply("hello", "en-US")));
        var lines = new List<string>();
        using (var translator = Translator(maxReplyBytes: maxReplyBytes, reporter: new Recorder(lines)))
        {
            Assert.Equal(expected, await Translate(translator, "hi", "en-US"));
        }

        // Checks both directions: the failed case must log the failure line, and the successful
        // case must not.
        Assert.Equal(expected == "failed", lines.Any(static line => line.Contains("TRANSLATION FAILED", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, static line => line.Contains(Key, StringComparison.Ordinal));
    }

    /// <summary>
    /// Plain http passes for the loopback address but not for another host; https still needs a
    /// key, and a missing address is unusable.
    /// </summary>
    [Theory]
    [InlineData("https://translate.example.com", Key, true)]
    [InlineData("http://127.0.0.1:5000", Key, true)]
    [InlineData("http://translate.example.com", Key, false)]
    [InlineData("https://translate.example.com", "", false)]
    [InlineData(null, Key, false)]
    public void OnlyAKeyedHttpsOrLocalService_IsUsed(string? address, string key, bool usable)
    {
        var settings = new TranslationSettings(address is null ? null : new Uri(address), key, TranslationSettings.DefaultTimeOut, TranslationSettings.DefaultMaxReplyBytes);

        Assert.Equal(usable, settings.Usable);
    }

    /// <summary>
    /// The unset values are read first and the same static members again after Configuration is
    /// written, so they must follow it rather than keep what they first saw. The last check
    /// compares settings by value with a newly built instance.
    /// </summary>
    [Fact]
    public void TheServiceAndKey_AreTheSettings_AndABuildWithoutThemTranslatesNothing()
    {
        Assert.Equal(string.Empty, TranslationSystem.END_POINT);
        Assert.Equal(string.Empty, TranslationSystem.SUBSCRIPTION_KEY);
        Assert.False(TranslationSettings.Configured.Usable);

        Configuration.TranslationEndPoint = _service.BaseAddress.ToString();
        Configuration.TranslationSubscriptionKey = Key;

        Assert.Equal(_service.BaseAddress.ToString(), TranslationSystem.END_POINT);
        Assert.Equal(Key, TranslationSystem.SUBSCRIPTION_KEY);
        Assert.Equal(new TranslationSettings(_service.BaseAddress, Key, TranslationSettings.DefaultTimeOut, TranslationSettings.DefaultMaxReplyBytes), TranslationSettings.Configured);
    }

    /// <summary>
    /// The caller is still released through the failure callback, so nobody waits for an answer to
    /// a request that was not sent.
    /// </summary>
    [Fact]
    public async Task WithoutAKey_NothingIsSent()
    {
        using var translator = Translator(key: null);

        Assert.Equal("failed", await Translate(translator, "hello", "en-US"));
        Assert.Empty(_service.Requests);
    }

    [Theory]
    [InlineData("ko-KR", "ko-KR")]
    [InlineData("xx-YY", "en-US")]
    public void TheTarget_IsThePlayersTranslationLanguage_ElseEnglish(string setting, string target)
    {
        Configuration.TranslationLocaleName = setting;

        Assert.Equal(target, TranslationSystem.TargetLanguage);
    }

    /// <summary>
    /// Stores each line with its arguments formatted in; keeping the format string alone would hide
    /// a key passed as an argument. The lock keeps concurrent writes from corrupting the list.
    /// </summary>
    private sealed class Recorder(List<string> lines) : IReporter
    {
        public void WriteLine(LogType t, string fmt, params object?[] args)
        {
            lock (lines)
            {
                lines.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, fmt, args));
            }
        }
    }
}
