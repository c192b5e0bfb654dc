/*
 * Plays the interface language command against a loopback server and checks that
 * Configuration.LocaleName takes the new locale only after a reply without an error. The
 * constructor sets both locales to en-US, so a cancelled run shows as an unchanged value. Track
 * notes how the command ended, and the test pumps the host until one ending has arrived.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.App;

public sealed class SystemLanguageChangeTests : IDisposable
{
    private readonly NetHost _net = new();
    private readonly CommandSystem _commands;
    private readonly List<string> _ends = [];

    public SystemLanguageChangeTests()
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
    [InlineData("../../secret", false, "cancel", "en-US", 0)]
    [InlineData("xx-XX", false, "cancel", "en-US", 0)]
    public void TheInterfaceLanguage_IsStoredOnlyOnceTheServerAgrees(string locale, bool fails, string end, string stored, int requests)
    {
        _net.Server.Respond(_ => LoopbackReply.Of(new NoReply { Error = fails }));

        Track(_commands.Play<SystemLanguageChange>(locale));

        Assert.True(_net.PumpUntil(() => _ends.Count == 1));
        Assert.Equal([end], _ends);
        Assert.Equal(stored, Configuration.LocaleName);
        // A locale refused up front, such as xx-XX, leaves 0 requests, while a failing reply still
        // counts 1.
        Assert.Equal(requests, _net.Server.Requests.Count);
        Assert.All(_net.Server.Requests, request => Assert.Equal(locale, ((UserLanguageChange)request.Packet!).LanguageCode));
    }

    private void Track(Command? command)
    {
        Assert.NotNull(command);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
    }
}
