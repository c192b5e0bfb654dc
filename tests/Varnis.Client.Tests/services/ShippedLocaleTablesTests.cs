/*
 * Checks the XML locale tables themselves rather than the code that reads them: keys are unique
 * and match between English and Korean, downloads repeat no built-in key, and chosen texts resolve
 * as expected. The structural tests read the files with LINQ to XML through Records and Keys. The
 * others run the real LocaleStringSystem in a client host and look texts up as the game would.
 */
using System.Xml.Linq;
using Varnis.Client.Tests.Support;

namespace Varnis.Client.Tests.Services;

/// <summary>The locale tables the client ships: the built-in ones and the downloadable ones the download service mirrors.</summary>
public sealed class ShippedLocaleTablesTests : IDisposable
{
    /// <summary>
    /// The tables are read from the resources folder beside the test assembly, so they must be
    /// copied there by the build.
    /// </summary>
    private static readonly string ResourceRoot = Path.Combine(AppContext.BaseDirectory, "resources");

    // Messages whose key is the text itself, as the game's own data names them.
    private static readonly string[] TextKeys = [Varnis.Client.UI.ChatPopup.InputLimitMessage];

    private readonly ClientHost _client = new();
    private readonly LocaleTables _tables = new();

    public void Dispose()
    {
        _tables.Dispose();
        _client.Dispose();
    }

    [Theory]
    [InlineData("data/locale/en-US-embed.xml", "data/locale/ko-KR-embed.xml")]
    [InlineData("data/locale/en-US-push.xml", "data/locale/ko-KR-push.xml")]
    [InlineData("locale/en-US.xml", "locale/ko-KR.xml")]
    public void EveryTable_HasItsKeysOnceAndInBothLanguages(string english, string korean)
    {
        // The reader keeps the first key of a record that holds two, so the second one's text would be lost.
        Assert.All(
            Records(english).Concat(Records(korean)),
            record => Assert.Equal(["Key", "Value"], record.Elements().Select(e => e.Name.LocalName)));
        var englishKeys = Keys(english);
        var koreanKeys = Keys(korean);

        // Uniqueness is checked on the English list alone; the sorted comparison below then covers
        // the Korean one, because a key repeated there would make the two sequences differ.
        Assert.Equal(englishKeys.Distinct().Count(), englishKeys.Count);
        Assert.Equal(englishKeys.Order(StringComparer.Ordinal), koreanKeys.Order(StringComparer.Ordinal));
        // Keys that are themselves the message cannot start with the prefix, so they are set aside
        // first; any other key lacking it fails.
        Assert.All(englishKeys.Except(TextKeys), key => Assert.StartsWith("$str_", key));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ko-KR")]
    public void TheDownloadedTable_OverridesNoBuiltInKey_WhichADevelopmentBuildWouldWarnAbout(string locale)
    {
        // Both built-in tables are joined because the service reports a downloaded key that
        // repeats an earlier one, whichever table it came from. The comparison is ordinal, so keys
        // differing only in case count as different.
        var builtIn = Keys("data/locale/" + locale + "-embed.xml").Concat(Keys("data/locale/" + locale + "-push.xml"));

        Assert.Empty(Keys("locale/" + locale + ".xml").Intersect(builtIn, StringComparer.Ordinal));
    }

    /// <summary>
    /// The rows draw on the embedded, push and downloadable tables, so one look-up path is seen to
    /// serve all three. Expected values are the finished texts: line breaks are real ones, {0} is
    /// left for the caller to fill, and Korean particles after it have lost their markers.
    /// </summary>
    [Theory]
    [InlineData("en-US", "$str_ui_confirm", "Confirm")]
    [InlineData("ko-KR", "$str_ui_cancel", "취소")]
    [InlineData("en-US", "$str_embed_timeout", "The server did not answer in time. Please try again.")]
    [InlineData("en-US", "$str_embed_confirm", "Confirm")]
    [InlineData("en-US", "$str_embed_network_error", "The connection to the server was lost.\nPlease try again.")]
    [InlineData("en-US", "$str_push_under_attack", "Your castle is under attack!")]
    [InlineData("en-US", "$str_ui_kingdom_name", "Kingdom #{0}")]
    [InlineData("en-US", "$str_ui_korean", "한국어")]
    [InlineData("en-US", "$str_ui_setting", "Settings")]
    [InlineData("en-US", "$str_ui_guide", "Guide")]
    [InlineData("en-US", "$str_ui_data_loading", "Preparing the game data...")]
    [InlineData("ko-KR", "$str_ui_setting", "설정")]
    [InlineData("ko-KR", "$str_embed_confirm", "확인")]
    [InlineData("ko-KR", "$str_msg_item_get", "{0}을 받았습니다.")]
    [InlineData("ko-KR", "$str_msg_hero_join", "{0}이 합류했습니다.")]
    [InlineData("ko-KR", "$str_msg_move_to", "부대가 {0}으로 진군합니다.")]
    [InlineData("ko-KR", "$str_push_building_complete", "{0}이 완성되었습니다.")]
    [InlineData("en-US", "$str_ui_leader", "Leader")]
    [InlineData("en-US", "$str_label_troop_counts", "Troops: {0:N0}")]
    [InlineData("en-US", "$str_ui_toast_station_is_exclusive", "Your troops are already stationed in an alliance building.")]
    [InlineData("en-US", "$str_ui_toast_unable_transport_resource_zero", "Choose the resources to send first.")]
    [InlineData("ko-KR", "$str_ui_toast_already_participating", "이미 이 집결에 참여했습니다.")]
    public void TheShippedTexts_ResolveInTheirLanguage(string locale, string key, string expected)
    {
        // Hands the shipped file over as if it had just been downloaded, which must happen before
        // Import reads it. The built-in tables need no such step, as the service finds them among
        // the client's resources.
        _tables.DownloadedText(locale, File.ReadAllText(Path.Combine(ResourceRoot, "locale", locale + ".xml")));
        Configuration.LocaleName = locale;
        var texts = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        texts.Import();
        Assert.True(_client.RunUntil(() => texts.Loaded));

        Assert.Equal(expected, texts[key]);
    }

    [Theory]
    [InlineData("en-US", "Skip")]
    [InlineData("ko-KR", "건너뛰기")]
    public void TheVideosSkip_IsABuiltInText_SoALookUpBeforeTheDownloadDoesNotKeepTheKey(string locale, string expected)
    {
        // The intro plays on the first title, before any download; whatever is looked up then is cached for a day.
        Configuration.LocaleName = locale;
        var texts = ClientHost.Add<LocaleStringSystem>("LocaleStringSystem");
        // Builds only the built-in texts, with neither a frame nor an import. If the key were in
        // the downloadable table alone, the look-up would give the key itself, and that answer
        // would then stay cached after the download.
        texts.BuildEmbed();

        Assert.Equal(expected, texts["$str_ui_skip"]);
    }

    /// <summary>
    /// Keeps duplicates and file order, which the uniqueness check depends on. A record without a
    /// Key element would give a null entry instead of throwing.
    /// </summary>
    private static List<string> Keys(string path) => Records(path).Select(e => (string)e.Element("Key")!).ToList();

    /// <summary>
    /// Takes only direct children of the root named LocaleString, so an element with another name
    /// is passed over without an error.
    /// </summary>
    private static IEnumerable<XElement> Records(string path) => XDocument.Load(Path.Combine(ResourceRoot, path)).Root!.Elements("LocaleString");
}
