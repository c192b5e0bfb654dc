/*
 * Gathers the pictures and models that the finished explorations asked for in vain, and fails when
 * one has no entry in ArtLeftToThePlaceholder.Reasons; the lookup takes the exact name.
 */
namespace Varnis.Integration.Tests.Explorer;

public sealed partial class ExplorerTests
{
    [Fact]
    public async Task Every_picture_and_model_the_explorations_asked_for_is_found_or_left_to_the_placeholder_with_its_reason()
    {
        var missing = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var exploration in await explorations.Ended())
        {
            foreach (var (what, where) in exploration.Explorer.Art.Missing)
            {
                // The first exploration to miss a piece gives its "first seen" place. Ended
                // returns explorations in ordinal name order, so finishing sooner does not change
                // which one that is.
                missing.TryAdd(what, $"from {exploration.Name}: {where}");
            }
        }

        var unlisted = missing.Where(static m => !ArtLeftToThePlaceholder.Reasons.ContainsKey(m.Key)).ToList();
        output.WriteLine($"distinct pictures and models missing: {missing.Count} ({unlisted.Count} not listed, {missing.Count - unlisted.Count} left to the placeholder on purpose)");
        output.WriteLine(string.Join("\n", missing.Select(static m => $"{m.Key}: {ArtLeftToThePlaceholder.Reasons.GetValueOrDefault(m.Key, "(not listed)")}; first seen {m.Value}")));
        Assert.True(unlisted.Count == 0, "missing and not listed:\n" + string.Join("\n", unlisted.Select(static m => $"{m.Key} (first seen {m.Value})")));
    }
}
