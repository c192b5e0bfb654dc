namespace Varnis.Client;

/// <summary>A window's list drawn afresh: the shown rows of a class pooled, then one new or reused row per value, opened.</summary>
public static class RowRefill
{
    /// <summary>The shown rows of a list, in list order; rows inside a folded area count as shown.</summary>
    public static IReadOnlyList<T> Shown<T>(UiBehaviour window, string listName)
        where T : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(window);
        return [.. window.List.GetAllEntries<T>(listName).Where(static r => r.SceneObject.ActiveSelf)];
    }

    public static void Refill<T, TValue>(UiBehaviour window, string listName, IEnumerable<TValue> values, Action<T, TValue> fill)
        where T : SubUiBehaviour
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(values);
        ArgumentNullException.ThrowIfNull(fill);

        // The framework's clear passes over rows inside a folded area: they would be drawn twice.
        foreach (var old in Shown<T>(window, listName))
        {
            window.List.Remove(old.SceneObject);
        }

        foreach (var value in values)
        {
            if (window.List.Add<T>(listName, row => fill(row, value)) is not { } row)
            {
                return;
            }

            row.SceneObject.SetActive(true);
            row.Open();
        }
    }
}
