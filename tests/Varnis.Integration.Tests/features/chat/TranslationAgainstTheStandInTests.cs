/*
 * Sends one line through the client's translator to a locally started server, once with the
 * server's own key and once with another, and compares the single outcome, translated or failed,
 * with the expected string.
 */
using Varnis.Client;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Chat;

/// <summary>The client's translation worker against the stand-in's translation service.</summary>
public sealed class TranslationAgainstTheStandInTests
{
    [Theory]
    [InlineData(StandInTranslator.DefaultKey, "[ko-KR] hi \"there\"|en|ko-KR")]
    [InlineData("ffffffffffffffffffffffffffffffff", "failed")]
    public async Task A_line_is_translated_only_with_the_services_key(string key, string expected)
    {
        await using var server = await StandInGameServer.StartAsync();
        using var translator = new TranslationSystem(new TranslationSettings(server.BaseAddress, key, TranslationSettings.DefaultTimeOut, TranslationSettings.DefaultMaxReplyBytes));
        // Either callback completes this source, so the test awaits one result whichever way the
        // request ends.
        var done = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);

        translator.Request("hi \"there\"", (text, detected, to) => done.SetResult(text + "|" + detected + "|" + to), () => done.SetResult("failed"), "ko-KR");

        Assert.Equal(expected, await done.Task.WaitAsync(TimeSpan.FromSeconds(30)));
    }
}
