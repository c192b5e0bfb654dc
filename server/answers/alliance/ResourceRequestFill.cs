using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// A cart that reaches an ally's castle fills the ally's live request of the resources it carries, up to the amount
/// asked; a seeded ally takes the whole load into its store. Every member sees the request filled.
/// </summary>
internal static class ResourceRequestFill
{
    public static void Deliver(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.Castle, march.TargetInstanceId) is not { } castle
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
        PlayerAlliance.ForMembers(context, request.AllianceInstanceId, request, request.InstanceId);
        if (context.World.SeededPlayer(castle.OwnerUserInstanceId) is { } ally)
        {
            foreach (var load in march.Loaded.Where(static l => l.Quantity > 0))
            {
                if (SampleTables.ResourcePoint(load.ResourceType) is { } point)
                {
                    ItemUse.AddPoint(context.For(ally), point.Key, load.Quantity);
                }
            }
        }
    }
}
