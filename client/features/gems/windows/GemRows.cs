using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>
/// The gem rows of a window's gem list, kept in list order by the window that made them: brought up to date against
/// the player's gems and sorted when rows were added. A row taken away leaves at once, though its object goes later.
/// </summary>
public sealed class GemRows(UiBehaviour owner, string listName)
{
    private List<GemEntry> _rows = [];

    public IReadOnlyList<GemEntry> All => _rows;

    public IReadOnlyList<GemEntry> Shown => [.. _rows.Where(static r => r.SceneObject.ActiveSelf)];

    /// <summary>The first shown row whose toggle is on.</summary>
    public GemEntry? Selected => _rows.FirstOrDefault(static r => r.SceneObject.ActiveSelf && r.Selected);

    /// <summary>Drops stale rows, adds the missing ones into <paramref name="group"/>, and sorts when any was added; how many were added.</summary>
    public int Sync(ToggleGroup? group, Action<SubUiBehaviour, string, bool> onToggled)
    {
        _rows.RemoveAll(static r => r.SceneObject.IsDestroyed);
        var plan = GemListSync.Of(_rows, static r => r.Gem, My.User?.GemCenter.All ?? []);
        foreach (var row in plan.Removed)
        {
            _rows.Remove(row);
            row.SceneObject.SetActive(false);
            row.Shutdown();
        }

        foreach (var gem in plan.Added)
        {
            if (owner.List.Add<GemEntry>(listName, row =>
                {
                    row.Gem = gem;
                    row.ToggleGroup = group;
                    row.OnToggled += onToggled;
                }) is not { } row)
            {
                break;
            }

            row.SceneObject.SetActive(true);
            row.Open();
            _rows.Add(row);
        }

        if (plan.Added.Count > 0)
        {
            Sort();
        }

        return plan.Added.Count;
    }

    public void Sort()
    {
        _rows = [.. GemListSync.Sort(_rows, static r => r.Gem)];
        owner.List.Sort<GemEntry>(listName, _ => _rows);
    }
}
