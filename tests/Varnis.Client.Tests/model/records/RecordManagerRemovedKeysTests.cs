using Varnis.Client.Tests.Features.Lord;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Model.Records;

/// <summary>
/// A removed key is remembered, so that a reply to an earlier request does not bring its object back, until the
/// removed keys pass their bound beside the held ones; the held keys are remembered whatever is forgotten.
/// </summary>
public sealed class RecordManagerRemovedKeysTests : IDisposable
{
    private const long Held = 1;
    private const long Removed = 2;
    private const long FirstFiller = 1_000;

    // One key held: the removed ones (the key removed here and the fillers) are remembered up to the bound plus one.
    private const int FillersAtTheBound = RecordManager<LordDataRecord, Lord>.MergedKeysKept;

    private readonly LordHost _host = new();

    public void Dispose() => _host.Dispose();

    private LordManager Lords => _host.Managers.LordManager;

    [Theory]
    [InlineData(0, false)]
    [InlineData(FillersAtTheBound, false)]
    [InlineData(FillersAtTheBound + 1, true)]
    public void A_removed_key_is_remembered_up_to_the_bound_and_a_held_key_past_it(int fillers, bool removedComesBack)
    {
        var earlier = ReplyOrder.Next();
        Merge(ReplyOrder.Next(), Lord(Held, LordHost.Me), Lord(Removed, LordHost.Me));
        Merge(ReplyOrder.Next(), Lord(Removed, LordHost.Me, deleted: true));
        for (var i = 0; i < fillers; i++)
        {
            Merge(ReplyOrder.Next(), Lord(FirstFiller + i, LordHost.Other, deleted: true));
        }

        Merge(earlier, Lord(Held, LordHost.Other), Lord(Removed, LordHost.Other));

        Assert.Equal((LordHost.Me, removedComesBack), (Lords.FindByInstanceId(Held)!.Record.UserInstanceId, Lords.FindByInstanceId(Removed) is not null));
    }

    // Forgotten once, the removed keys are remembered again up to the same bound.
    [Theory]
    [InlineData(FillersAtTheBound, false)]
    [InlineData(FillersAtTheBound + 1, true)]
    public void After_a_forgetting_a_key_removed_is_remembered_up_to_the_bound_again(int fillers, bool removedComesBack)
    {
        for (var i = 0; i <= FillersAtTheBound; i++)
        {
            Merge(ReplyOrder.Next(), Lord(FirstFiller - 1 - i, LordHost.Other, deleted: true));
        }

        A_removed_key_is_remembered_up_to_the_bound_and_a_held_key_past_it(fillers, removedComesBack);
    }

    private void Merge(long order, params LordDataRecord[] records) =>
        ReplyOrder.Handle(order, Lords, lords => lords.Upsert(records));

    private static LordDataRecord Lord(long id, long user, bool deleted = false) => new() { InstanceId = id, UserInstanceId = user, Deleted = deleted };
}
