using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the worker-extension answers share: the player's temporary expansion worker named by the request, and its
/// open time extended by each contract's minutes, counted from now when it has closed and from its end while it is open.
/// </summary>
internal static class WorkerExtension
{
    /// <summary>The expansion worker the request names, or the refusal: another id is not the player's, a worker that is not temporary has no open time.</summary>
    public static MyGameDataReply? Find(AnswerContext context, long workerInstanceId, out SampleWorker worker)
    {
        worker = context.Player.Construction.FindWorker(workerInstanceId)!;
        if (worker is null)
        {
            return AnswerContext.Refusal(RefusalCodes.NotOwned);
        }
        return worker.Type == ConstructionWorkerType.Temporary ? null : AnswerContext.Refusal(RefusalCodes.NotUsable);
    }

    public static void Extend(AnswerContext context, SampleWorker worker, StackableData contract, int quantity)
    {
        var from = worker.ActiveEndTime > context.UtcNow ? worker.ActiveEndTime : context.UtcNow;
        worker.ActiveEndTime = from.AddMinutes((double)contract.Value1 * quantity);
        BuildingJobs.Changed(context, worker);
    }
}
