namespace Varnis.Client;

/// <summary>
/// An outpost the client sets up ahead of the server for one of its marches; the server's record for the same march
/// takes it over when it comes.
/// </summary>
public sealed class ClientOutpost
{
    private ClientOutpost(Outpost outpost) => Outpost = outpost;

    public Outpost Outpost { get; }

    /// <summary>A predicted outpost on the march's target tile, held by the outposts' manager; none without one.</summary>
    public static ClientOutpost? CreateFrom(HeroSquad march, OutpostManager outposts)
    {
        ArgumentNullException.ThrowIfNull(march);
        ArgumentNullException.ThrowIfNull(outposts);
        var id = InstanceIdGenerator.NewId;
        outposts.Upsert([new Varnis.Shared.DataRecords.OutpostDataRecord
        {
            CreateTime = TimeHelper.UtcNow,
            HeroSquadInstanceId = march.Record.InstanceId,
            Hex = march.Record.TargetEventHex,
            InstanceId = id,
            Serverless = true,
            UserInstanceId = march.Record.UserInstanceId,
        }]);
        return outposts.FindByInstanceId(id) is { } outpost ? new ClientOutpost(outpost) : null;
    }
}
