namespace Varnis.StandInServer.Answers;

/// <summary>The castle a transport or a reinforcement heads for: another member's castle of the player's alliance, a scripted or a seeded member's.</summary>
internal static class AllyCastle
{
    /// <summary>The castle named on the tile named, or the refusal code why it may not be the target.</summary>
    public static (MapSite? Castle, string? Refusal) Find(AnswerContext context, long castleInstanceId, Varnis.Shared.HexLibrary.Hex hex)
    {
        if (castleInstanceId == context.Player.CastleId)
        {
            return (null, RefusalCodes.OwnTarget);
        }
        if (context.World.Map.Find(MapFamilies.Castle, castleInstanceId) is not { } castle || castle.Hex != hex)
        {
            return (null, RefusalCodes.NoTarget);
        }
        var alliance = context.Player.Alliance.InstanceId;
        if (alliance == 0 || context.World.AllianceOf(castle.OwnerUserInstanceId) != alliance)
        {
            return (null, RefusalCodes.NotAllied);
        }
        return (castle, null);
    }
}
