namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel, cheat list.</summary>
public sealed class CheatBuildingLevelSetting : Packet
{
    public long BuildingInstanceId { get; set; }

    public int Level { get; set; }
}
