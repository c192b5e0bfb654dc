/*
 * Turns the local player's marches into battle records for the BattleManager. BattleUpsert drops
 * deleted squads and those of other or unknown owners, and Note keeps one BattleInfo for each
 * remaining squad. Note compares the squad's state and purpose with the last noted ones and sends
 * a record only on a difference.
 */
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared.HexLibrary;
using Varnis.Shared.DataRecords;

/// <summary>
/// Makes battle records for the local player's own marches, as if the server had reported battles for them: one
/// when a march is first seen past Reserved, and another each time its state or purpose changes.
/// </summary>
public sealed class DummyBattleController
{
    private static DummyBattleController? _instance;

    public static DummyBattleController Instance => _instance ??= new DummyBattleController();

    public List<BattleInfo> BattleInfos { get; } = [];

    public Dictionary<long, long> BattlePairs { get; } = [];

    public void BattleUpsert(IEnumerable<HeroSquad> heroSquads)
    {
        foreach (var squad in heroSquads)
        {
            if (squad.Record.Deleted || squad.UserCenter.Active is not { } owner || owner.Record.InstanceId != My.UserInstanceId)
            {
                continue;
            }

            Note(squad.Record);
        }
    }

    private void Note(HeroSquadDataRecord r)
    {
        var info = BattleInfos.Find(i => i.heroSquadId == r.InstanceId);
        if (info is null)
        {
            info = new BattleInfo { heroSquadId = r.InstanceId };
            BattleInfos.Add(info);
        }

        var s = r.HeroSquadState;
        var p = r.HeroSquadPurpose;
        if (s == HeroSquadStateType.Moving)
        {
            // The battle is noted as starting on arrival and lasting four seconds: a move ending
            // at 12:00:00 gives 12:00:00 to 12:00:04. This precedes the change check, so a new end
            // time or target is noted even when nothing is sent.
            info.battleTimeStart = r.StateChangeEndTime;
            info.battleTimeEnd = r.StateChangeEndTime.AddSeconds(4);
            info.TargetHex = r.TargetEventHex;
        }
        else if (s == HeroSquadStateType.Returning)
        {
            info.TargetHex = r.LastHex;
        }

        // Without init, a new march whose state and purpose equal the enum defaults would pass for
        // unchanged. Reserved returns before being noted, so Moving, Reserved, Moving with one
        // purpose sends a single record.
        if (s == HeroSquadStateType.Reserved || (info.init && s == info.heroSquadStateType && p == info.heroSquadPurpose))
        {
            return;
        }

        info.init = true;
        info.heroSquadStateType = s;
        info.heroSquadPurpose = p;
        // In a state other than Moving or Returning, the hex is the one noted earlier, or the
        // default Hex if there was none.
        GameManager.Required.Managers.BattleManager.Upsert([new BattleDataRecord { TargetHex = info.TargetHex, Deleted = false, InstanceId = r.BattleInstanceId }]);
    }

    /// <summary>What the controller noted of one own march.</summary>
    public sealed class BattleInfo
    {
#pragma warning disable SA1307, SA1401, IDE1006 // the field names are those the tools have always used
        public bool init;
        public HeroSquadStateType heroSquadStateType;
        public SchedulePlayPurposeType heroSquadPurpose;
        public long heroSquadId;
        public DateTime battleTimeStart;
        public DateTime battleTimeEnd;
        public Hex TargetHex;
#pragma warning restore SA1307, SA1401, IDE1006
    }
}
