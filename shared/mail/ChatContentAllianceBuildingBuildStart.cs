using Varnis.Shared.HexLibrary;

namespace Varnis.Shared;

/// <summary>The layout of an alliance building was started.</summary>
public sealed class ChatContentAllianceBuildingBuildStart
{
    public long AllianceBuildingDataKey { get; set; }
    public Hex Hex { get; set; }
}
