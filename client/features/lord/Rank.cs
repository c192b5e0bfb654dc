/*
 * Ties one ranking row to the game objects of its target. The castle, guardian, lord and alliance
 * centers read this object's current Record at each look-up, so they follow a merge that replaces
 * the target.
 */
using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one ranking row; a position of 0 or less is unranked.</summary>
public sealed class Rank : RecordObject<Rank, RankDataRecord>
{
    /// <summary>
    /// The id comes from RankRecord.GetId, as in RankManager.KeyOf; the two must agree.
    /// </summary>
    public Rank(RankDataRecord record, IReporter? reporter)
        : base(record, RankRecord.GetId(record), reporter)
    {
        UserCenter = new RankUserCenter(this);
        AllianceCenter = new RankAllianceCenter(this);
        CastleCenter = new RankCastleCenter(this);
        GuardianCenter = new RankGuardianCenter(this);
        LordCenter = new RankLordCenter(this);
        PowerCenter = new RankPowerCenter(this);
        SalaryCenter = new RankSalaryCenter(this);
        Name = new RankName(this);
    }

    /// <summary>
    /// RankIndex files unranked rows too, so RankManager.FindAll skips them by this test.
    /// </summary>
    public bool Valid => Record.Rank > 0;

    public RankUserCenter UserCenter { get; }

    public RankAllianceCenter AllianceCenter { get; }

    public RankCastleCenter CastleCenter { get; }

    public RankGuardianCenter GuardianCenter { get; }

    public RankLordCenter LordCenter { get; }

    public RankPowerCenter PowerCenter { get; }

    public RankSalaryCenter SalaryCenter { get; }

    public RankName Name { get; }
}
