/*
 * Keys gacha records by their own InstanceId and finds them by UserInstanceId: RecordManager takes
 * both ids from KeyOf and OwnerOf, and wraps a record in its model object through Create.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user gacha information records of the client. Nothing removes its objects.</summary>
public sealed class UserGachaInformationManager() : RecordManager<UserGachaInformationDataRecord, UserGachaInformation>(announcesRemovals: false)
{
    public UserGachaInformation? FindByUserInstanceId(long iid) => FindByUser(iid);

    protected override long KeyOf(UserGachaInformationDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserGachaInformationDataRecord record) => record.UserInstanceId;

    protected override UserGachaInformation Create(UserGachaInformationDataRecord record, IReporter? reporter) => new(record, reporter);
}
