/*
 * Renders a started alliance building as a link naming the building and its coordinate, to which
 * the chat window adds a second link line.
 */
using Varnis.Data;

namespace Varnis.Client.ChatMessageTypes;

/// <summary>The layout of an alliance building was started.</summary>
public sealed class AllianceBuildingBuildStart(ChatMessage owner) : ChatMessageTypeBase(owner)
{
    public override string ChatMessageSummary => "$str_chat_title_building_layout";

    public override string ChatOverviewMessage => Owner.AllianceBuildingBuildStart is { } content
        ? LinkA(ChatMessageContentType.AllianceBuildingBuildStart, Format("$str_chat_hud_building_layout", AllianceBuildingName(content.AllianceBuildingDataKey), Coordinate(content.Hex)))
        : Safe(Owner.Record.Message);

    /// <summary>
    /// Tests the content itself, because the overview falls back to the raw message and the second
    /// link must not follow that.
    /// </summary>
    public override string ChatWindowMessage => Owner.AllianceBuildingBuildStart is null
        ? Safe(Owner.Record.Message)
        : ChatOverviewMessage + "\n<link=\"" + ChatMessageContentType.AllianceBuildingBuildStart + "\">" + L("$str_chat_msg_building_layout") + "</link>";
}
