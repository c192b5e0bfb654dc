using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>A player's language, time zone and translation language.</summary>
public sealed class UserRegion(UserRegionDataRecord record, IReporter? reporter) : RecordObject<UserRegion, UserRegionDataRecord>(record, record.UserInstanceId, reporter);
