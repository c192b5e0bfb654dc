using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The seat the world reserves in the sender's alliance territory for the castle of a member moving in: the first
/// anchor, row by row, whose four tiles all lie in the alliance's claimed squares and where the castle could stand.
/// </summary>
internal static class AllianceCastleSeat
{
    public static Hex? Find(AnswerContext context, long allianceInstanceId)
    {
        var squares = context.World.AllianceBuildings.Of(allianceInstanceId)
            .Select(static b => (Building: b, Row: AllianceBuildingTables.Find(b.DataKey)))
            .Where(static p => p.Row is { TerritoryLength: > 0 })
            .Select(static p => AllianceTerritoryRules.Rectangle(p.Building.Hex, p.Row!.Scale, p.Row.TerritoryLength))
            .ToList();
        foreach (var square in squares)
        {
            for (var y = square.MinY; y <= square.MaxY; y++)
            {
                for (var x = square.MinX; x <= square.MaxX; x++)
                {
                    var anchor = new Hex(x, y);
                    if (anchor != context.Player.CastleTile
                        && anchor.GetMediumSizeHices().All(tile => squares.Exists(s => AllianceTerritoryRules.Contains(s, tile)))
                        && !context.World.AllianceBuildings.Covers([.. anchor.GetMediumSizeHices()])
                        && CastleRelocation.PlaceRefusal(context, anchor) is null)
                    {
                        return anchor;
                    }
                }
            }
        }

        return null;
    }
}
