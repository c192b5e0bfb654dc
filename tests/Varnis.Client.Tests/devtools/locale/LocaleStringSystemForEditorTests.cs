/*
 * Tests the string lookup that works from an embedded table without the game's own service
 * running. A test embeds a table per locale, sets the configured locale and then has the shared
 * instance import; until then Loaded is false. Enum descriptions use this instance too, but switch
 * to LocaleStringSystem once that service lives.
 */
using Core;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.Helper;

namespace Varnis.Client.Tests.DevTools;

public sealed class LocaleStringSystemForEditorTests : IDisposable
{
    private readonly ClientHost _client = new();
    private readonly EngineLogLines _log = new();
    private readonly LocaleTables _tables = new();

    public LocaleStringSystemForEditorTests() => ClientHost.Add<Log>("Log");

    /// <summary>
    /// Released in reverse order of creation, so the tables and the log listener go before the
    /// client.
    /// </summary>
    public void Dispose()
    {
        _tables.Dispose();
        _log.Dispose();
        _client.Dispose();
    }

    /// <summary>
    /// The English text turns 2{th} into 2nd, while the Korean one leaves the marker as it is. The
    /// two characters backslash and n become a real line break in both, and a key missing from a
    /// loaded table comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("en-US", "$str_ui_rank", "the 2nd\nplace")]
    [InlineData("ko-KR", "$str_ui_rank", "2{th}\n등")]
    [InlineData("en-US", "$str_ui_missing", "$str_ui_missing")]
    public void AReimport_ReadsTheEmbeddedTable_AndFitsItsTextsToTheLocale(string locale, string key, string expected)
    {
        _tables.Embed("en-US", ("$str_ui_rank", "the 2{th}\\nplace")).Embed("ko-KR", ("$str_ui_rank", "2{th}\\n등"));
        Configuration.LocaleName = locale;
        var texts = LocaleStringSystemForEditor.Instance;
        var imports = 0;
        texts.OnImport += () => imports++;
        Assert.False(texts.Loaded);

        texts.Reimport();

        Assert.True(texts.Loaded);
        Assert.Equal(1, imports);
        Assert.Equal(expected, texts[key]);
    }

    [Fact]
    public void WithoutAnEmbeddedTable_ItWarnsAndKeepsTheLocale_AndLooksNothingUp()
    {
        Configuration.LocaleName = "fr-FR";
        var texts = LocaleStringSystemForEditor.Instance;

        texts.BuildEmbed();

        Assert.Equal("fr-FR", Configuration.LocaleName);
        Assert.Single(_log.Containing("NO EMBEDDED LOCALE STRING. ARE YOU OK?"));
        // With no table at all the lookup gives an empty text and a log line, unlike a missing key
        // in a loaded table, which returns the key.
        Assert.Equal(string.Empty, texts["$str_ui_rank"]);
        Assert.Single(_log.Containing("LOCALESTRINGTABLE IS NULL"));
    }

    [Fact]
    public void ARestart_ForgetsTheInstance_AndDescriptionsGoToTheGamesServiceWhileItLives()
    {
        _tables.Embed("en-US", ("$str_lobby_army_tent", "tent"));
        Configuration.LocaleName = "en-US";
        var first = LocaleStringSystemForEditor.Instance;
        first.Reimport();
        Assert.Equal("tent", EnumHelper.GetDescription(MovableBuildingLevelType.MilitaryCamp));

        // Replacing the table does not touch texts already imported: the game service, started
        // later, reads the new one, while the first instance still answers with the old.
        _tables.Embed("en-US", ("$str_lobby_army_tent", "game tent"));
        ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        _client.Host.Step();
        Assert.Equal("game tent", EnumHelper.GetDescription(MovableBuildingLevelType.MilitaryCamp));
        Assert.Equal("tent", first["$str_lobby_army_tent"]);

        LocaleStringSystemForEditor.Restart();
        Assert.NotSame(first, LocaleStringSystemForEditor.Instance);
        Assert.False(LocaleStringSystemForEditor.Instance.Loaded);
    }
}
