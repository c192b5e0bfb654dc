/*
 * Tallies what KingdomGenerator actually places, which can fall short of its target counts, and
 * words the totals as the map's summary.
 */
namespace Varnis.StandInServer;

/// <summary>How many of each thing a generated kingdom holds.</summary>
internal sealed class KingdomCensus
{
    /// <summary>
    /// Leaves out the seeded players' own castles, which are placed uncounted.
    /// </summary>
    public int Castles { get; set; }

    /// <summary>
    /// Shields from an item only; no castle counts both here and as newbie-protected.
    /// </summary>
    public int Shielded { get; set; }

    public int NewbieProtected { get; set; }

    public int Alliances { get; set; }

    public int ResourceSites { get; set; }

    public int MonsterSquads { get; set; }

    /// <summary>
    /// Already included in MonsterSquads, so don't add the two.
    /// </summary>
    public int EventMonsters { get; set; }

    public int Strongholds { get; set; }

    public int Ramparts { get; set; }

    public int RampartTowers { get; set; }

    public int Outposts { get; set; }

    /// <summary>
    /// Reads the counts as they stand, so call it after the last object is placed.
    /// </summary>
    public string Describe(int seed, Varnis.Shared.HexLibrary.Hex sampleCastle, TimeSpan took) =>
        $"kingdom of seed {seed}: {Castles} castles ({Shielded} shielded, {NewbieProtected} in newbie protection), {Alliances} alliances, "
        + $"{ResourceSites} resource sites, {MonsterSquads} monster squads ({EventMonsters} event), {Strongholds} strongholds, "
        + $"{Ramparts} ramparts with {RampartTowers} towers, {Outposts} outposts; the sample castle at X:{sampleCastle.X} Y:{sampleCastle.Y}; made in {took.TotalMilliseconds:0} ms";
}
