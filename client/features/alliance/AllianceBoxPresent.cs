using Core;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The present an alliance gets when its box points of a level are full; each member may receive it until it expires.</summary>
public sealed class AllianceBoxPresent : RecordObject<AllianceBoxPresent, AllianceBoxPresentDataRecord>
{
    public AllianceBoxPresent(AllianceBoxPresentDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => ExpirationCenter = new AllianceBoxPresentExpirationCenter(this);

    public AllianceBoxPresentExpirationCenter ExpirationCenter { get; }

    public bool Available => Record.ExpireTime >= TimeHelper.UtcNow;

    public TimeSpan RemainTime => Record.ExpireTime - TimeHelper.UtcNow;

    public string RemainTimeString => UiHelper.ConvertDateToString(RemainTime);
}
