using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Where each talent of one tree stands: the talents of one page and category by their place (column, row), the
/// first talent of a place winning. It walks the talent list by index and keeps its grid, so a refresh allocates nothing.
/// </summary>
public sealed class LordTalentTreeLayout(int columns, int rows)
{
    private readonly LordTalent?[,] _nodes = new LordTalent?[columns, rows];

    public int Columns => columns;

    public int Rows => rows;

    /// <summary>The talents placed on the tree; beyond the grid's size a talent has no place.</summary>
    public int Placed { get; private set; }

    public LordTalent? At(int column, int row) => _nodes[column, row];

    public void Place(IReadOnlyList<LordTalent> talents, CategoryType category, long page)
    {
        Array.Clear(_nodes);
        Placed = 0;
        for (var i = 0; i < talents.Count; i++)
        {
            var talent = talents[i];
            if (talent.PageInstanceId != page || talent.Data?.CategoryType != category || talent.UiData is not { } place)
            {
                continue;
            }

            if (place.PositionX >= 0 && place.PositionX < columns && place.PositionY >= 0 && place.PositionY < rows && _nodes[place.PositionX, place.PositionY] is null)
            {
                _nodes[place.PositionX, place.PositionY] = talent;
                Placed++;
            }
        }
    }
}
