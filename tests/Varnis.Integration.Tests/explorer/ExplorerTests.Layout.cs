/*
 * Holds the layout cases the explorations recorded (text that does not fit, labels drawn over,
 * notices over windows) against lists of accepted reasons. Each test passes its cases and reasons
 * to AssertListed, which merges the cases by key and fails on those for which Reason finds
 * nothing. Reason tries the whole key, then the pair of windows, a part of the covering window and
 * last the window alone. The helpers cut keys as plain text, so rewording a key changes which
 * reasons apply.
 */
namespace Varnis.Integration.Tests.Explorer;

public sealed partial class ExplorerTests
{
    /// <summary>
    /// The spaces belong to it: it both splits a case's key and builds the keys looked up among the
    /// reasons, so it has to match the wording of both.
    /// </summary>
    private const string Under = " under ";

    [Fact]
    public async Task Every_label_the_explorations_showed_fits_its_box_or_is_listed_with_its_reason() =>
        AssertListed(await explorations.Ended(), static e => e.Explorer.Unfitting.Cases, TextLeftUnfitting.Reasons, "labels whose text does not fit");

    [Fact]
    public async Task No_label_the_explorations_showed_lies_under_another_label_picture_or_bar_unless_listed_with_its_reason() =>
        AssertListed(await explorations.Ended(), static e => e.Explorer.Covered.Cases, TextLeftCovered.Reasons, "labels under something drawn over their text");

    [Fact]
    public async Task No_notice_the_explorations_showed_lies_over_a_windows_head_or_unasked_over_its_body_unless_listed_with_its_reason() =>
        AssertListed(await explorations.Ended(), static e => e.Explorer.Covering.Cases, NoticesLeftOverWindows.Reasons, "notices over a window's title, tabs or close button, or unasked over its body");

    private void AssertListed(IReadOnlyList<Exploration> all, Func<Exploration, IReadOnlyDictionary<string, string>> cases, IReadOnlyDictionary<string, string> reasons, string what)
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var exploration in all)
        {
            foreach (var (key, where) in cases(exploration))
            {
                found.TryAdd(key, $"from {exploration.Name}: {where}");
            }
        }

        // A null from Reason is what marks a case as unlisted, so an entry counts only with a text
        // that is not null.
        var unlisted = found.Where(c => Reason(reasons, c.Key) is null).ToList();
        output.WriteLine($"{what}: {found.Count} ({unlisted.Count} not listed, {found.Count - unlisted.Count} listed with a reason)");
        output.WriteLine(string.Join("\n", found.Select(c => $"{c.Key}: {Reason(reasons, c.Key) ?? "(not listed)"}; first seen {c.Value}")));
        Assert.True(unlisted.Count == 0, $"{what}, not listed:\n" + string.Join("\n", unlisted.Select(static c => $"{c.Key} (first seen {c.Value})")));
    }

    // A case is listed by itself, with every case of its window or notice ("Tooltip", "NoticeMessage"), or, for a
    // covered label, with every case of its window under the other ("FieldCastleTag under QuestPanel") or under one
    // part of the other, named by its path ("HeroRoadMain under HeroRoadMain:UI/sys_frame/sys_panel/sys_drop_item_root").
    private static string? Reason(IReadOnlyDictionary<string, string> reasons, string key) =>
        reasons.GetValueOrDefault(key) ?? (Pair(key) is { } pair ? reasons.GetValueOrDefault(pair) : null) ?? UnderAPart(reasons, key) ?? reasons.GetValueOrDefault(key[..Math.Max(0, Whose(key))]);

    private static string? UnderAPart(IReadOnlyDictionary<string, string> reasons, string key)
    {
        var under = key.IndexOf(Under, StringComparison.Ordinal);
        if (under < 0)
        {
            return null;
        }

        var whose = key[..Math.Max(0, Whose(key))] + Under;
        var over = key[(under + Under.Length)..];
        // The colon leaves whole-window entries to Pair. The added slash lets a listed
        // "HeroRoadMain:UI/a" cover "HeroRoadMain:UI/a/icon", but not "HeroRoadMain:UI/ab".
        // Without a match the default entry's Value is null.
        return reasons.FirstOrDefault(listed => listed.Key.StartsWith(whose, StringComparison.Ordinal) && listed.Key[whose.Length..] is var part
            && part.Contains(':', StringComparison.Ordinal) && over.StartsWith(part + "/", StringComparison.Ordinal)).Value;
    }

    /// <summary>
    /// Cuts both sides to their window names: "FieldCastleTag:name under QuestPanel:UI/title" gives
    /// "FieldCastleTag under QuestPanel". A key without the separator gives null, and Reason goes
    /// on.
    /// </summary>
    private static string? Pair(string key)
    {
        var under = key.IndexOf(Under, StringComparison.Ordinal);
        if (under < 0)
        {
            return null;
        }

        var over = key[(under + Under.Length)..];
        var end = over.IndexOfAny([':', '/']);
        return key[..Math.Max(0, Whose(key))] + Under + (end < 0 ? over : over[..end]);
    }

    // Where a case's window name ends: before " over " (a notice), else at the colon after the window (or the first
    // slash of a canvas outside the windows, the developer's overlay).
    private static int Whose(string key)
    {
        var over = key.IndexOf(" over ", StringComparison.Ordinal);
        var colon = key.IndexOf(':', StringComparison.Ordinal);
        var under = key.IndexOf(Under, StringComparison.Ordinal);
        // A colon after the separator belongs to the covering side. In "Overlay/fps under
        // QuestPanel:UI/title" the colon is at 28 and the separator at 11, so the slash at 7 ends
        // the name.
        if (colon < 0 || (under >= 0 && colon > under))
        {
            colon = key.IndexOf('/', StringComparison.Ordinal);
        }

        // "NoticeMessage over Dialog:UI/title" ends at 13, before the colon at 25. With no mark at
        // all the result is -1, which the callers raise to 0 for an empty name.
        return over >= 0 && (colon < 0 || over < colon) ? over : colon;
    }
}
