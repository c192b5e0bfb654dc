/*
 * Ties one pub record to two helper centers, which are built together with the object and stay the
 * same for its whole life.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one pub record.</summary>
public sealed class Pub : RecordObject<Pub, PubDataRecord>
{
    private readonly PubBuildingCenter _buildingCenter;
    private readonly PubIrregularRewardCenter _irregularRewardCenter;

    public Pub(PubDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        // Runs after the base constructor has received the record; the second center is still null
        // while this one is built.
        _buildingCenter = new PubBuildingCenter(this);
        _irregularRewardCenter = new PubIrregularRewardCenter(this);
    }

    public PubBuildingCenter BuildingCenter => _buildingCenter;

    public PubIrregularRewardCenter IrregularRewardCenter => _irregularRewardCenter;
}
