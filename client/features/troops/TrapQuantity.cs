using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// The numbers of the trap tower's window: how many traps a job sets up (within the room the tower leaves) and how
/// many held traps a tear-down removes (within what is held). A typed number above the limit becomes the limit, on
/// the slider as in the field, so that what is sent is what is shown.
/// </summary>
public static class TrapQuantity
{
    /// <summary>How many traps the held resources pay for; unbounded when the kind costs nothing.</summary>
    public static int Affordable(TroopCost perTrap, TroopCost held)
    {
        var most = long.MaxValue;
        foreach (var (cost, have) in new[] { (perTrap.Food, held.Food), (perTrap.Wood, held.Wood), (perTrap.Stone, held.Stone), (perTrap.Iron, held.Iron) })
        {
            if (cost > 0)
            {
                most = Math.Min(most, Math.Max(0, have) / cost);
            }
        }

        return TroopTrainingRules.Saturate(most);
    }

    /// <summary>The quantity a job starts with: as many as the resources pay for, at least 1, within the room; 0 without room.</summary>
    public static int Default(int room, int affordable) => room < 1 ? 0 : Math.Clamp(affordable, 1, room);

    /// <summary>A typed number read within 0 and <paramref name="limit"/>; an empty text is 0, text that is no number none.</summary>
    public static (int Value, bool OverLimit)? Typed(string? text, int limit)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return (0, false);
        }

        if (!UI.TroopQuantityText.TryRead(text, out var typed))
        {
            return null;
        }

        var top = Math.Max(0, limit);
        return typed > top ? (top, true) : (Math.Max(0, typed), false);
    }

    /// <summary>One more or one less, within 0 and <paramref name="limit"/>.</summary>
    public static int Step(int value, int by, int limit) => Math.Clamp(value + by, 0, Math.Max(0, limit));
}
