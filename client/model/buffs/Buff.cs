using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A timed bonus attached to an alliance, a building, a kingdom or a lord.</summary>
public sealed class Buff : IRecordHolder<BuffDataRecord>
{
    public Buff(BuffDataRecord record)
    {
        Record = record;
        AllianceCenter = new BuffAllianceCenter(this);
        LordCenter = new BuffLordCenter(this);
    }

    public event Action<Buff>? OnRecordChanged;

    public BuffDataRecord Record { get; set; }

    /// <summary>The buff's table row, looked up at each read; none when missing.</summary>
    public BuffData? Data => DataManager.Required.DataCaches.Buff.Find(Record.DataKey);

    /// <summary>True while the end lies after the server-corrected now; the begin is not consulted.</summary>
    public bool BuffOn => ServerTime.IsAfterNow(Record.EndTime);

    public BuffAllianceCenter AllianceCenter { get; }

    public BuffLordCenter LordCenter { get; }

    public void Shout() => OnRecordChanged?.Invoke(this);
}
