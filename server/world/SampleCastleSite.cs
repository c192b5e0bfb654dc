namespace Varnis.StandInServer;

/// <summary>A seeded player's castle on the map: its record is made afresh for each reply, so a change of the castle shows.</summary>
internal sealed class SampleCastleSite(SamplePlayer player)
    : MapSite(MapFamilies.Castle, player.CastleId, player.Castle().Hex, player.UserId)
{
    public override void AddTo(RecordSet records) => records.Add(player.Castle());
}
