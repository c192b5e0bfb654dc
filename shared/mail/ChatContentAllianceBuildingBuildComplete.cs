using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>An alliance building was completed.</summary>
public sealed class ChatContentAllianceBuildingBuildComplete
{
    public long AllianceBuildingDataKey { get; set; }
    public Hex Hex { get; set; }
}
