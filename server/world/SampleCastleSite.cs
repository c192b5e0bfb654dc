namespace Varnis.StandInServer;

/// <summary>The sample player's castle on the map: its record is made afresh for each reply, so a change of the castle shows.</summary>
internal sealed class SampleCastleSite(SamplePlayer player)
    : MapSite(MapFamilies.Castle, SamplePlayer.CastleInstanceId, player.Castle().Hex, SamplePlayer.UserInstanceId)
{
    public override void AddTo(RecordSet records) => records.Add(player.Castle());
}
