/*
 * Checks the worker first and then the held contracts, and only then takes the contracts and moves
 * the worker's open time on through WorkerExtension.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>Opens the temporary expansion worker, or keeps it open longer, with worker contracts the player holds.</summary>
internal sealed class ConstructionWorkerActiveTimeSetAnswer : Answer<ConstructionWorkerActiveTimeSet>
{
    protected override Packet Reply(ConstructionWorkerActiveTimeSet request, AnswerContext context)
    {
        if (WorkerExtension.Find(context, request.ConstructionWorkerInstanceId, out var worker) is { } refused)
        {
            return refused;
        }
        if (ItemUse.Check(context, request.StackableInstanceId, request.UseQuantity, StackableEffecType.ConstructionWorkerActive, out var item, out var row) is { } unusable)
        {
            return unusable;
        }

        // Both checks have returned by now, so a refused request uses up no contract.
        ItemUse.AddItem(context, item.Key, -request.UseQuantity);
        // With a Value1 of 60 and a quantity of 3, the end moves 180 minutes on.
        WorkerExtension.Extend(context, worker, row, request.UseQuantity);
        return context.ChangedRecords();
    }
}
