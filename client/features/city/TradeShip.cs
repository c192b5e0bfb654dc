using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one trade ship record.</summary>
public sealed class TradeShip(TradeShipDataRecord record, IReporter? reporter) : RecordObject<TradeShip, TradeShipDataRecord>(record, record.InstanceId, reporter);
