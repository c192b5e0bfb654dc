using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user gacha information record.</summary>
public sealed class UserGachaInformation(UserGachaInformationDataRecord record, IReporter? reporter) : RecordObject<UserGachaInformation, UserGachaInformationDataRecord>(record, record.InstanceId, reporter);
