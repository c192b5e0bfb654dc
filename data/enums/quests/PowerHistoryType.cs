/*
 * Marks sources of a power change as bits that can be combined.
 */
namespace Varnis.Data;

/// <summary>
/// New members need the next unused power of two, so that sums stay unambiguous: Battle | Reward is
/// 4 + 16 = 20.
/// </summary>
[Flags]
public enum PowerHistoryType
{
    None = 0,
    Whatever = 1,
    HeroSquadStart = 2,
    Battle = 4,
    HeroSquadReturn = 8,
    Reward = 16,
}
