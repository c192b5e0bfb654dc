namespace Varnis.Client.ChatMessageTypes;

/// <summary>An alliance building was completed; the text links to its tile.</summary>
public sealed class AllianceBuildingBuildComplete(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_build_complete";

    // Both building lines go to the tile, so they share one link id.
    public override string ChatOverviewMessage => Owner.AllianceBuildingBuildComplete is { } content
        ? LinkA(Data.ChatMessageContentType.AllianceBuildingBuildStart, Format("$str_chat_msg_build_complete", AllianceBuildingName(content.AllianceBuildingDataKey), Coordinate(content.Hex)))
        : Safe(Owner.Record.Message);
}
