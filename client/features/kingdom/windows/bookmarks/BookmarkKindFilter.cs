using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The kinds of bookmark the list shows, each at most once. The window holds this state itself: the stored flags
/// read back false outside the editor, so reading them again mid-use would undo what the player just chose.
/// </summary>
public sealed class BookmarkKindFilter
{
    /// <summary>The three kinds, in the order the list fills them.</summary>
    public static readonly TeamType[] Kinds = [TeamType.Ally, TeamType.Enemy, TeamType.Neutrality];

    private readonly List<TeamType> _selected = [];

    public IReadOnlyList<TeamType> Selected => _selected;

    /// <summary>Every kind is shown.</summary>
    public bool All => _selected.Count == Kinds.Length;

    /// <summary>The kind a row counts as: friendly and enemy as they are, anything else neutral.</summary>
    public static TeamType KindOf(TeamType team) => team is TeamType.Ally or TeamType.Enemy ? team : TeamType.Neutrality;

    public bool Shows(TeamType team) => _selected.Contains(KindOf(team));

    /// <summary>Starts from the stored flags; none set shows every kind. True when every kind is shown.</summary>
    public bool Reset(bool all, bool ally, bool enemy, bool neutrality)
    {
        _selected.Clear();
        if (all || !(ally || enemy || neutrality))
        {
            _selected.AddRange(Kinds);
            return true;
        }

        Add(TeamType.Ally, ally);
        Add(TeamType.Enemy, enemy);
        Add(TeamType.Neutrality, neutrality);
        return All;
    }

    /// <summary>Shows a hidden kind or hides a shown one; true when it is shown afterwards.</summary>
    public bool Toggle(TeamType kind)
    {
        kind = KindOf(kind);
        if (_selected.Remove(kind))
        {
            return false;
        }

        _selected.Add(kind);
        return true;
    }

    /// <summary>Hides every kind when all are shown, otherwise shows the missing ones; true when all are shown afterwards.</summary>
    public bool ToggleAll()
    {
        if (All)
        {
            _selected.Clear();
            return false;
        }

        foreach (var kind in Kinds)
        {
            Add(kind, !_selected.Contains(kind));
        }

        return true;
    }

    private void Add(TeamType kind, bool add)
    {
        if (add)
        {
            _selected.Add(kind);
        }
    }
}
