using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>A cart that reaches an ally's castle fills the ally's live request of the resources it carries, up to the amount asked.</summary>
internal static class ResourceRequestFill
{
    public static void Deliver(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.Castle, march.TargetInstanceId) is not CastleSite castle
            || context.World.ResourceRequests.LiveOf(castle.OwnerUserInstanceId, at) is not { } request)
        {
            return;
        }

        var carried = march.Loaded.Where(l => l.ResourceType == request.ResourceType).Sum(static l => l.Quantity);
        if (carried <= 0 || request.FillAmount >= request.RequestAmount)
        {
            return;
        }

        request.FillAmount = (int)Math.Min(request.RequestAmount, request.FillAmount + carried);
        context.Changed(request, request.InstanceId);
    }
}
