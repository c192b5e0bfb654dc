/*
 * Checks two building shortcuts of a window: the level-up popup for a kind of building, and the
 * question whether a construction job can start now. Each test puts records into the managers of a
 * hosted game, calls the window and reads the outcome from the registry or from
 * UiParameterContainer, whose static slots pass values between windows. The constructor sets the
 * clock, signs the player in and only then opens the window, so times compare with Now and records
 * under Me count as the player's own.
 */
using Engine.Templates;
using Engine.UI.Templates;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI;

public sealed class UiBehaviourBuildingShortcutsTests : IDisposable
{
    private const long Me = 42;
    private static readonly DateTime Now = new(2030, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly UiHost _ui = new();
    private readonly BuildingJobWindow _window;

    public UiBehaviourBuildingShortcutsTests()
    {
        _ui.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(Now));
        TemplateRegistry.Register(BuildingJobWindow.Path, static b => b.Stretch());
        My.SetComplete(Me);
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me }]);
        _window = _ui.Registry.Open<BuildingJobWindow>()!;
        // Known starting values let a test tell a slot that was left alone from one that was
        // written; Artillery is what kinds other than barracks must keep.
        UiParameterContainer.BarracksType = BarracksType.Artillery;
        UiParameterContainer.LocaleStringKey = string.Empty;
    }

    private Managers Managers => _ui.Game.Managers;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The four barracks kinds set their own troop kind, the others leave Artillery in place. The
    /// last value says whether LevelUpPopups has a window for the kind; where it has none, as for
    /// Pub or Bank, the building slot is filled all the same.
    /// </summary>
    [Theory]
    [InlineData(BuildingLevelType.ArcherBarracks, BarracksType.Archer, true)]
    [InlineData(BuildingLevelType.ArtilleryBarracks, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.CavalryBarracks, BarracksType.Cavalry, true)]
    [InlineData(BuildingLevelType.InfantryBarracks, BarracksType.Infantry, true)]
    [InlineData(BuildingLevelType.Academy, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.GuardianTemple, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.WatchTower, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.Warehouse, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.Pub, BarracksType.Artillery, false)]
    [InlineData(BuildingLevelType.Bank, BarracksType.Artillery, false)]
    [InlineData(BuildingLevelType.Trap, BarracksType.Artillery, true)]
    [InlineData(BuildingLevelType.HallOfHeroes, BarracksType.Artillery, false)]
    [InlineData(BuildingLevelType.TrainingGround, BarracksType.Artillery, false)]
    public void LevelUp_KeepsTheBuilding_SetsABarracksTroopKind_AndOnlyKindsWithAWindowOpenOne(BuildingLevelType kind, BarracksType troops, bool answered)
    {
        // Building 5 has the same kind but another owner, so the expected 6 shows that the search
        // goes by owner and not by first match.
        Managers.BuildingManager.Upsert([
            new BuildingDataRecord { InstanceId = 5, UserInstanceId = Me + 1, BuildingLevelType = kind },
            new BuildingDataRecord { InstanceId = 6, UserInstanceId = Me, BuildingLevelType = kind },
        ]);

        _window.LevelUpPopup(kind);

        Assert.Equal(6, UiParameterContainer.Building?.Record.InstanceId);
        Assert.Equal(troops, UiParameterContainer.BarracksType);
        Assert.Equal(answered, Client.UI.LevelUpPopups.Of(kind) is not null);
        Assert.Equal(string.Empty, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void LevelUp_OfAKindThePlayerLacks_ChangesNothing()
    {
        // The one barracks stored belongs to another user, so the call has to stop before it
        // writes either the building or the Archer troop kind.
        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 5, UserInstanceId = Me + 1, BuildingLevelType = BuildingLevelType.ArcherBarracks }]);

        _window.LevelUpPopup(BuildingLevelType.ArcherBarracks);

        Assert.Null(UiParameterContainer.Building);
        Assert.Equal(BarracksType.Artillery, UiParameterContainer.BarracksType);
        Assert.Equal(string.Empty, UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// The last two values are whether the job starts and whether its time is kept for the
    /// extension popup; when both are false, the queue popup opens. For a job of 60 minutes, a
    /// rented worker with 60 minutes left is enough, one with 59 leads to the extension, and one at
    /// -1 has expired and leads to the queue. An empty worker list lets the job start.
    /// </summary>
    public static TheoryData<string, Worker[], int, bool, bool> Jobs => new()
    {
        { "no workers", [], 60, true, false },
        { "the default free", [Free(ConstructionWorkerType.DefaultGivenPermanent)], 60, true, false },
        { "the default busy", [Busy(ConstructionWorkerType.DefaultGivenPermanent)], 60, false, false },
        { "both busy", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Busy(ConstructionWorkerType.Permanent)], 60, false, false },
        { "the rented one expired, the default busy", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Temporary, -1)], 60, false, false },
        { "the rented one lasts past the job", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Temporary, 61)], 60, true, false },
        { "the rented one ends with the job", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Temporary, 60)], 60, true, false },
        { "the rented one ends before the job", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Temporary, 59)], 60, false, true },
        { "the rented one ends before, the default free", [Free(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Temporary, 59)], 60, true, false },
        { "a bought one free", [Busy(ConstructionWorkerType.DefaultGivenPermanent), Free(ConstructionWorkerType.Permanent)], 60, true, false },
    };

    [Theory]
    [MemberData(nameof(Jobs))]
    public void AConstructionJob_StartsOnlyWithAWorkerThatOutlastsIt_ElseTheQueueOrTheExtensionOpens(string name, Worker[] workers, int minutes, bool starts, bool keepsTheTime)
    {
        // Busy becomes an EndTime one hour ahead, free one an hour past. A free default or
        // permanent worker gets an ActiveEndTime equal to Now and is still expected to take a
        // 60-minute job, so that limit must not be applied to these types.
        Managers.ConstructionWorkerManager.Upsert([.. workers.Select((w, i) => new ConstructionWorkerDataRecord
        {
            InstanceId = i + 1,
            UserInstanceId = Me,
            Type = w.Type,
            EndTime = w.Busy ? Now.AddHours(1) : Now.AddHours(-1),
            ActiveEndTime = Now.AddMinutes(w.ActiveMinutes),
        })]);

        Assert.True(starts == _window.CanWorkDuringTime(TimeSpan.FromMinutes(minutes)), name);

        // A refused job opens one of two popups, and each leaves its own trace: the queue pushes
        // this window as the place to return to, the extension keeps the job's length in
        // RequireTime.
        var queued = !starts && !keepsTheTime;
        Assert.Equal(queued, _ui.Registry.IsVisible<Client.UI.BuildingQueuePopup>());
        Assert.Equal(keepsTheTime, _ui.Registry.IsVisible<Client.UI.ConstructionWorkerStackableUsePopup>());
        Assert.Equal(keepsTheTime ? TimeSpan.FromMinutes(minutes) : TimeSpan.Zero, UiParameterContainer.RequireTime);
        Assert.Equal(queued ? [_window] : [], UiParameterContainer.PreviousUI.ToArray());
    }

    private static Worker Free(ConstructionWorkerType type, int activeMinutes = 0) => new(type, false, activeMinutes);

    private static Worker Busy(ConstructionWorkerType type) => new(type, true, 0);

    public sealed record Worker(ConstructionWorkerType Type, bool Busy, int ActiveMinutes);
}
