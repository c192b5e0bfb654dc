namespace Varnis.StandInServer.Answers;

/// <summary>Whom the sender may not fight: itself and the other members of its alliance.</summary>
internal static class OwnSide
{
    /// <summary>Why the sender may not fight what that player holds, or none.</summary>
    public static string? Refusal(AnswerContext context, long ownerUserInstanceId)
    {
        if (ownerUserInstanceId == context.Player.UserId)
        {
            return RefusalCodes.OwnTarget;
        }
        var alliance = context.Player.Alliance.InstanceId;
        return alliance != 0 && context.World.AllianceOf(ownerUserInstanceId) == alliance ? RefusalCodes.AllianceMember : null;
    }
}
