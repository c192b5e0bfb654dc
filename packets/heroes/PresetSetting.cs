/*
 * Sends hero infos, leader, preset and then Type, which travels as its member's name, so renaming
 * a SettingType member changes the wire.
 */
using Varnis.Shared;

namespace Varnis.Packets;

public sealed class PresetSetting : Packet
{
    public enum SettingType
    {
        OnSelectGuide = 0,
        OnSelectParty = 1,
        OnChangeParty = 2,
        OnClose = 3,
        OnBack = 4,
    }

    public MyKeyValuePair<long, int>[]? HeroInfos { get; set; }

    public long LeaderHeroInstanceId { get; set; }

    public long PresetInstanceId { get; set; }

    public SettingType Type { get; set; }
}
