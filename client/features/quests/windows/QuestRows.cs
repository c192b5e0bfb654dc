namespace Varnis.Client.UI;

/// <summary>The rows of a quest window that stay: a removed row is destroyed at the end of the frame and no longer counts.</summary>
internal static class QuestRows
{
    public static IReadOnlyList<T> Live<T>(IEnumerable<T> rows)
        where T : SubUiBehaviour => [.. rows.Where(static row => !row.SceneObject.IsDestroyRequested)];
}
