/*
 * Reads the text fragments under resources/texts, one folder of XML files per language, and holds
 * them to the rules the merged tables depend on. The tests compare the languages with each other,
 * look for a key written twice, and match the fragments against the merged table in
 * resources/locale. Each of them goes through Keys, which loads one fragment from disk.
 */
using System.Xml.Linq;

namespace Varnis.Client.Tests.Services;

/// <summary>The texts' fragments, one per feature and language, that the build merges into the shipped tables.</summary>
public sealed class TextFragmentsTests
{
    private static readonly string TextsRoot = Path.Combine(AppContext.BaseDirectory, "resources", "texts");

    private static readonly string[] Languages = ["en-US", "ko-KR"];

    [Fact]
    public void Every_feature_has_its_fragment_in_every_language_with_the_same_keys()
    {
        var features = Languages.Select(l => Directory.GetFiles(Path.Combine(TextsRoot, l), "*.xml").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList()).ToList();

        Assert.All(features, f => Assert.Equal(features[0], f));
        // Sorted lists are compared, not sets, so a key repeated in one language must be repeated
        // in the other.
        Assert.All(features[0], fragment =>
            Assert.Equal(Keys(Languages[0], fragment!).Order(StringComparer.Ordinal), Keys(Languages[1], fragment!).Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_key_is_written_in_one_fragment_only()
    {
        // Only the first language is read. A key repeated inside a single fragment is caught too,
        // and then lists that file twice.
        var owners = Directory.GetFiles(Path.Combine(TextsRoot, Languages[0]), "*.xml")
            .SelectMany(path => Keys(Languages[0], Path.GetFileName(path)).Select(key => (Key: key, Fragment: Path.GetFileName(path))))
            .GroupBy(k => k.Key)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key + " in " + string.Join(", ", g.Select(k => k.Fragment)));

        Assert.Empty(owners);
    }

    [Fact]
    public void The_merged_table_holds_every_fragment_key()
    {
        foreach (var language in Languages)
        {
            var merged = XDocument.Load(Path.Combine(AppContext.BaseDirectory, "resources", "locale", language + ".xml"))
                .Root!.Elements("LocaleString").Select(e => (string)e.Element("Key")!).ToHashSet();
            var written = Directory.GetFiles(Path.Combine(TextsRoot, language), "*.xml").SelectMany(p => Keys(language, Path.GetFileName(p))).ToList();

            // SetEquals ignores repeats, so the counts catch them: a key in two fragments counts
            // twice in the list but once in the set.
            Assert.Equal(written.Count, merged.Count);
            Assert.True(merged.SetEquals(written));
        }
    }

    private static IEnumerable<string> Keys(string language, string fragment) =>
        XDocument.Load(Path.Combine(TextsRoot, language, fragment)).Root!.Elements("LocaleString").Select(e => (string)e.Element("Key")!);
}
