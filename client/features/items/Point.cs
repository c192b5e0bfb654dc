using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one point record.</summary>
public sealed class Point(PointDataRecord record, IReporter? reporter) : RecordObject<Point, PointDataRecord>(record, record.InstanceId, reporter);
