/*
 * Builds the world the march tests run in: an ItemsHost signed in on a fixed clock, and helpers
 * that put records into its managers. Record and Result only build data; March and Battle also
 * upsert it and give back the object the manager holds. Changes reach listeners when Shout is
 * called, and time passes through Advance.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches;

/// <summary>A signed-in headless client on a fixed clock, with helpers that put marches, battles and results in.</summary>
internal sealed class MarchesHost : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long Other = ItemsHost.Other;

    /// <summary>
    /// The clock is set before signing in, so that the sign-in already runs on the fixed time. Now
    /// is read last and from TimeHelper, because the game's clock is the one the records are
    /// measured by.
    /// </summary>
    public MarchesHost(StartUpLayer upTo = StartUpLayer.Basics)
    {
        Items = new ItemsHost(upTo);
        Items.Model.Client.Host.DeviceTime.SetUtcNow(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        Items.SignIn();
        Now = TimeHelper.UtcNow;
    }

    public ItemsHost Items { get; }

    public Managers Managers => Items.Managers;

    /// <summary>The clock when the host was made; every test counts from it.</summary>
    public DateTime Now { get; }

    public void Advance(double seconds) => Items.Model.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// Gives a leg from (100, 100) to (110, 100). Without a start it begins at the current game
    /// time, so calling this after Advance gives a later leg.
    /// </summary>
    public static HeroSquadDataRecord Record(
        long id,
        SchedulePlayPurposeType purpose = SchedulePlayPurposeType.CastleBattle,
        HeroSquadStateType state = HeroSquadStateType.Moving,
        long user = Me,
        DateTime? start = null,
        double seconds = 100,
        long battle = 0) => new()
        {
            InstanceId = id,
            UserInstanceId = user,
            HeroSquadPurpose = purpose,
            HeroSquadState = state,
            BattleInstanceId = battle,
            LastHex = new Hex(100, 100),
            TargetEventHex = new Hex(110, 100),
            StateChangeStartTime = start ?? TimeHelper.UtcNow,
            StateChangeEndTime = (start ?? TimeHelper.UtcNow).AddSeconds(seconds),
            MovingEvents = [(0f, start ?? TimeHelper.UtcNow, MovingEventType.Start)],
        };

    /// <summary>
    /// A second record with the same id goes to the march already held, if there is one.
    /// </summary>
    public HeroSquad March(HeroSquadDataRecord record)
    {
        Managers.HeroSquadManager.Upsert([record]);
        return Managers.HeroSquadManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// The default hex is the end of the leg that Record gives, so march and battle meet there.
    /// </summary>
    public Battle Battle(long id, BattleType type = BattleType.Castle, double impactIn = 10, Hex? hex = null)
    {
        Managers.BattleManager.Upsert([new BattleDataRecord { InstanceId = id, BattleType = type, ImpactTime = TimeHelper.UtcNow.AddSeconds(impactIn), TargetHex = hex ?? new Hex(110, 100) }]);
        return Managers.BattleManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// The age is taken off the current time, so 60 gives a result made a minute ago.
    /// </summary>
    public static BattleResultDataRecord Result(long id, long battle, BattleType type = BattleType.Castle, long user = Me, double ageSeconds = 0, bool scout = false) => new()
    {
        InstanceId = id,
        BattleInstanceId = battle,
        BattleType = type,
        UserInstanceId = user,
        OffenseUserInstanceId = user,
        IsScout = scout,
        CreateTime = TimeHelper.UtcNow.AddSeconds(-ageSeconds),
        Result = BattleResultType.Win,
        OccurHex = new Hex(110, 100),
    };

    /// <summary>One pass of the record publishing, as the root object runs it every 0.02 s.</summary>
    public void Shout() => Managers.Shout();

    /// <summary>Runs every due delayed action.</summary>
    public void RunDueActions()
    {
        // Several ticks leave room for an action that an earlier one has made due.
        for (var i = 0; i < 10; i++)
        {
            Reserver.Tick();
        }
    }

    public void Dispose() => Items.Dispose();
}
