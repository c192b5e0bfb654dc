/*
 * Plays the TranslateLanguageChange command against a loopback server and checks that the
 * translation language changes only after an agreeing reply. Both locales start as en-US, so a
 * stored en-US at the end means the setting was left alone. Track records how the command ends,
 * the host is pumped until one end is in, and then the end, the settings and the request count are
 * compared.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.Features.Chat;

public sealed class TranslateLanguageChangeTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly CommandSystem _commands;
    private readonly List<string> _ends = [];

    public TranslateLanguageChangeTests()
    {
        ClientWindows.Current = new RecordingWindows();
        _commands = CommandSystem.Instance!;
        Configuration.LocaleName = "en-US";
        Configuration.TranslationLocaleName = "en-US";
    }

    public void Dispose() => _net.Dispose();

    [Theory]
    [InlineData("ko-KR", false, "ok", "ko-KR", 1)]
    [InlineData("ko-KR", true, "cancel", "en-US", 1)]
    [InlineData("", false, "cancel", "en-US", 0)]
    [InlineData("ja-JP", false, "cancel", "en-US", 0)]
    [InlineData("zh-CN", false, "cancel", "en-US", 0)]
    public void TheTranslationLanguage_IsStoredOnlyOnceTheServerAgrees(string locale, bool fails, string end, string stored, int requests)
    {
        // An error reply still costs one request, but the command then ends in cancel and en-US
        // stays; a count of 0 means the locale was refused before sending.
        _net.Server.Respond(_ => LoopbackReply.Of(new NoReply { Error = fails }));

        Track(_commands.Play<TranslateLanguageChange>(locale));

        Assert.True(_net.PumpUntil(() => _ends.Count == 1));
        Assert.Equal([end], _ends);
        Assert.Equal((stored, "en-US"), (Configuration.TranslationLocaleName, Configuration.LocaleName));
        Assert.Equal(requests, _net.Server.Requests.Count);
    }

    private void Track(Command? command)
    {
        Assert.NotNull(command);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
    }
}
