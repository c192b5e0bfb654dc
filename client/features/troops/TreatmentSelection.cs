using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The wounded picked for one treatment, row by row: pre-selected as far as the room and the held resources allow,
/// changed a row at a time within the room, or all selected (for a dismissal, which the room does not limit).
/// </summary>
public sealed class TreatmentSelection
{
    private readonly List<Row> _rows;

    /// <param name="wounded">Each kind with wounded: its record id, its row and its wounded count, in the window's order.</param>
    public TreatmentSelection(IEnumerable<(long TroopInstanceId, TroopData Data, long Wounded)> wounded, int capacity, float discount)
    {
        ArgumentNullException.ThrowIfNull(wounded);
        _rows = [.. wounded.Select(static w => new Row(w.TroopInstanceId, w.Data, TroopTrainingRules.Saturate(Math.Max(0, w.Wounded))))];
        Capacity = Math.Max(0, capacity);
        Discount = discount;
    }

    public int Capacity { get; }

    public float Discount { get; }

    public IReadOnlyList<Row> Rows => _rows;

    public long Total => _rows.Sum(static r => (long)r.Quantity);

    /// <summary>A treatment can be asked for: something is selected and the total fits the room.</summary>
    public bool Treatable => Total > 0 && Total <= Capacity;

    /// <summary>Fills the rows in order, each as far as the room left and the resources still held allow.</summary>
    public void PreSelect(TroopCost held)
    {
        var left = held;
        var room = Capacity;
        foreach (var row in _rows)
        {
            row.Quantity = TroopTreatmentRules.TreatableQuantity(row.Data, Discount, row.Wounded, Math.Max(0, room), left);
            room -= row.Quantity;
            var spent = TroopTrainingRules.Total(TroopTreatmentRules.CostPerSoldier(row.Data, Discount), row.Quantity);
            left = new(Math.Max(0, left.Food - spent.Food), Math.Max(0, left.Wood - spent.Wood), Math.Max(0, left.Stone - spent.Stone), Math.Max(0, left.Iron - spent.Iron));
        }
    }

    /// <summary>Every row at all its wounded; the total may then exceed the room.</summary>
    public void SelectAll()
    {
        foreach (var row in _rows)
        {
            row.Quantity = row.Wounded;
        }
    }

    /// <summary>
    /// Sets one row within 0 and its wounded; a total above the room is brought back to it, first from the changed
    /// row and then from the other rows, last first, none below 0.
    /// </summary>
    public void Change(int index, int quantity)
    {
        var changed = _rows[index];
        changed.Quantity = Math.Clamp(quantity, 0, changed.Wounded);
        var excess = Total - Capacity;
        foreach (var row in _rows.Skip(index).Take(1).Concat(_rows.Where((_, i) => i != index).Reverse()))
        {
            if (excess <= 0)
            {
                break;
            }

            var taken = (int)Math.Min(excess, row.Quantity);
            row.Quantity -= taken;
            excess -= taken;
        }
    }

    /// <summary>The selected rows as request records.</summary>
    public Packets.TreatmentTroopRecord[] Records() =>
        [.. _rows.Where(static r => r.Quantity > 0).Select(static r => new Packets.TreatmentTroopRecord { TroopInstanceId = r.TroopInstanceId, Quantity = r.Quantity })];

    /// <summary>The selection's time at the given speed.</summary>
    public double Seconds(double speed) => TroopTreatmentRules.Seconds(_rows.Select(static r => (r.Data.TreatingTimeSeconds, r.Quantity)), speed);

    public TroopCost Cost() => TroopTreatmentRules.Total(_rows.Select(static r => (r.Data, r.Quantity)), Discount);

    /// <summary>One kind's wounded and how many of them are picked.</summary>
    public sealed class Row(long troopInstanceId, TroopData data, int wounded)
    {
        public long TroopInstanceId => troopInstanceId;

        public TroopData Data => data;

        public int Wounded => wounded;

        public int Quantity { get; internal set; }
    }
}
