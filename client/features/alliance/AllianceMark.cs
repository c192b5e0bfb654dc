/*
 * Joins an alliance's mark record, identified by the alliance id, to the table rows its four data
 * keys name. Rows are looked up on each read, so they follow the current record. The info center
 * listens for record changes and passes them on as banner and emblem events.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance's mark.</summary>
public class AllianceMark : RecordObject<AllianceMark, AllianceMarkDataRecord>
{
    private readonly AllianceMarkInfoCenter _infoCenter;
    private readonly AllianceMarkAllianceCenter _allianceCenter;

    public AllianceMark(AllianceMarkDataRecord record, IReporter? reporter)
        : base(record, record.AllianceInstanceId, reporter)
    {
        // Built once here because its constructor subscribes to this mark's OnRecordChanged;
        // building one per read would add another handler each time.
        _infoCenter = new AllianceMarkInfoCenter(this);
        _allianceCenter = new AllianceMarkAllianceCenter(this);
    }

    public AllianceMarkInfoCenter InfoCenter => _infoCenter;

    public AllianceMarkAllianceCenter AllianceCenter => _allianceCenter;

    /// <summary>
    /// While this is null, the row properties below give empty rows too.
    /// </summary>
    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;

    /// <summary>The mark's table rows; an empty row where the key has none.</summary>
    public AllianceMarkEmblemData AllianceEmblemData => Tables?.AllianceMarkEmblem.Find(Record.EmblemDataKey) ?? new();

    public AllianceMarkEmblemColorData AllianceEmblemColorData => Tables?.AllianceMarkEmblemColor.Find(Record.EmblemColorDataKey) ?? new();

    public AllianceMarkBannerData AllianceBannerData => Tables?.AllianceMarkBanner.Find(Record.BannerDataKey) ?? new();

    public AllianceMarkBannerColorData AllianceBannerColorData => Tables?.AllianceMarkBannerColor.Find(Record.BannerColorDataKey) ?? new();

    public EmblemPathColorHolder EmblemPathColorHolder => new(this);

    public BannerPathColorHolder BannerPathColorHolder => new(this);
}
