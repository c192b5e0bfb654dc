namespace Varnis.Client;

/// <summary>
/// A count of the record merges and removals of every manager, so that a value derived from many records can be kept
/// until the next one. It only ever grows; a change in any game running in the process counts.
/// </summary>
public static class RecordMerges
{
    private static long _count;
    private static long _ofBonusSources;

    public static long Count => Interlocked.Read(ref _count);

    /// <summary>
    /// The merges and removals of the kinds a player's bonuses may be built from: the world map's bosses, which every
    /// resynchronisation brings again, leave the player's calculator standing.
    /// </summary>
    public static long OfBonusSources => Interlocked.Read(ref _ofBonusSources);

    public static void Note(bool bonusSource = true)
    {
        Interlocked.Increment(ref _count);
        if (bonusSource)
        {
            Interlocked.Increment(ref _ofBonusSources);
        }
    }
}
