/*
 * Picks the preset by number and its heroes by data key, not instance id.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Packets;

public sealed class PresetSet : Packet
{
    public long[]? HeroDataKeys { get; set; }

    public int PresetNumber { get; set; }

    public HeroSquadTroop[]? Troops { get; set; }
}
