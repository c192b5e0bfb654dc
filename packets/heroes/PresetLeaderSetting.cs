/*
 * Pairs a leader hero with a preset, both given by instance id.
 */
namespace Varnis.Packets;

public sealed class PresetLeaderSetting : Packet
{
    public long LeaderHeroInstanceId { get; set; }

    public long PresetInstanceId { get; set; }
}
