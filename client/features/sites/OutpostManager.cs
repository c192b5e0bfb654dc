using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The outposts: matched by id, else by the march that set them up (a predicted outpost takes the server's record).
/// Each is registered in the tile index under its record's tile, and moved there when a record changes it. A deleted
/// record removes its outpost.
/// </summary>
public sealed class OutpostManager() : RecordManager<OutpostDataRecord, Outpost>(announcesRemovals: true)
{
    // The first held outpost of each march, as a scan of the held list in order would find it.
    private readonly Dictionary<long, Outpost> _byHeroSquad = [];
    private readonly Dictionary<Outpost, (Hex Hex, long HeroSquad)> _registered = new(ReferenceEqualityComparer.Instance);

    /// <summary>The outpost registered on the tile, unless its record is deleted.</summary>
    public Outpost? FindByHex(Hex hex) => GridIndexer.Find<Outpost>(hex) is { Record.Deleted: false } outpost ? outpost : null;

    /// <summary>The first held outpost of the march, or none.</summary>
    public Outpost? FindByHeroSquadInstanceId(long heroSquadInstanceId) => _byHeroSquad.GetValueOrDefault(heroSquadInstanceId);

    /// <summary>The player's outposts, filtered lazily from the held list.</summary>
    public IEnumerable<Outpost> FindAllByUserInstanceId(long userInstanceId) => FindAllByUser(userInstanceId);

    public override void Reset()
    {
        _byHeroSquad.Clear();
        _registered.Clear();
        base.Reset();
    }

    protected override long KeyOf(OutpostDataRecord record) => record.InstanceId;

    protected override long OwnerOf(OutpostDataRecord record) => record.UserInstanceId;

    protected override bool Removes(OutpostDataRecord record) => record.Deleted;

    // An outpost is made only to be held, so it is registered as it is made.
    protected override Outpost Create(OutpostDataRecord record, IReporter? reporter)
    {
        var outpost = new Outpost(record, reporter);
        Register(outpost, record);
        return outpost;
    }

    protected override Outpost? FindHeld(OutpostDataRecord record) =>
        base.FindHeld(record) ?? (record.HeroSquadInstanceId == 0 ? null : FindByHeroSquadInstanceId(record.HeroSquadInstanceId));

    // A record that moves a held outpost, or hands it to another march, moves its registration with it.
    protected override Outpost? UpsertOne(OutpostDataRecord record)
    {
        if (!record.Deleted && FindHeld(record) is { } held && _registered.TryGetValue(held, out var at) && (at.Hex != record.Hex || at.HeroSquad != record.HeroSquadInstanceId))
        {
            Unregister(held);
            Register(held, record);
        }

        return base.UpsertOne(record);
    }

    protected override void OnRemoving(Outpost value) => Unregister(value);

    private void Register(Outpost outpost, OutpostDataRecord record)
    {
        GridIndexer.Add(record.Hex, outpost);
        _byHeroSquad.TryAdd(record.HeroSquadInstanceId, outpost);
        _registered[outpost] = (record.Hex, record.HeroSquadInstanceId);
    }

    // Taken off where it was registered, whatever tile the record that removes it names; the next held outpost of
    // its march, in held order, takes the march's entry.
    private void Unregister(Outpost outpost)
    {
        if (!_registered.Remove(outpost, out var at))
        {
            return;
        }

        GridIndexer.Remove(at.Hex, outpost);
        if (!_byHeroSquad.TryGetValue(at.HeroSquad, out var mapped) || !ReferenceEquals(mapped, outpost))
        {
            return;
        }

        _byHeroSquad.Remove(at.HeroSquad);
        foreach (var other in All)
        {
            if (!ReferenceEquals(other, outpost) && _registered.TryGetValue(other, out var its) && its.HeroSquad == at.HeroSquad)
            {
                _byHeroSquad[at.HeroSquad] = other;
                return;
            }
        }
    }
}
