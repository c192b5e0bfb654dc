using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Puts the castle driven off the map back on it, as the map-out notice asks.</summary>
internal sealed class MapInAnswer : Answer<MapIn>
{
    protected override Packet Reply(MapIn request, AnswerContext context) => CastleRelocation.PutBack(context);
}
