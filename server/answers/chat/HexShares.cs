using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>A tile shared into the kingdom or alliance chat: a tile of the map, posted as a location line.</summary>
internal static class HexShares
{
    public const string LocationKey = "$str_chat_location_xy";

    public static Packet Share(AnswerContext context, bool alliance, Hex hex) => !MapBounds.IsOnMap(hex)
        ? AnswerContext.Refusal(RefusalCodes.NoTarget)
        : ChatLinkLines.Post(context, alliance, ChatMessageContentType.HexLink, new ChatContentHexLink
        {
            Hex = hex,
            KingdomInstanceId = context.Player.CurrentKingdom.InstanceId,
            Message = LocationKey,
            Parameters = [hex.Coordinate2DString],
        });
}
