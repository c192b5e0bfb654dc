/*
 * Holds one hero's data key, level, star class and position within a division, all 0 until set.
 */
namespace Varnis.Shared.DataRecords;

public sealed class DivisionHero
{
    public long HeroDataKey { get; set; }
    public int Level { get; set; }
    public int Position { get; set; }
    public int StarClass { get; set; }
}
