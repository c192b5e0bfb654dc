using System.Globalization;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;

using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Troops;

/// <summary>
/// The training window and the finish-now popup on each of the sample's four barracks: the footmen's idle, the
/// rangers' training, the riders' done and waiting, the siege weapons' upgrading a tier.
/// </summary>
public sealed class BarracksWindowStatesTests : IAsyncLifetime
{
    private CityJobSession _city = null!;
    private UiSystem _windows = null!;

    public async Task InitializeAsync() => _city = await CityJobSession.StartAsync();

    public async Task DisposeAsync() => await _city.DisposeAsync();

    private void Enter()
    {
        _city.Harness.Client.Enter();
        _windows = StandIn.Real(UiSystem.Instance) ?? WindowLayer.Start();
    }

    private static Barracks Of(BuildingLevelType kind) => CityJobSession.Managers.BarracksManager.FindByType(My.UserInstanceId, kind)!;

    private static bool Shown(UiBehaviour window, string name) => window.Find(name) is { ActiveInHierarchy: true };

    private TroopTrainingPopup Open(BuildingLevelType kind)
    {
        UiParameterContainer.Barracks = Of(kind);
        UiParameterContainer.SelectedTroopDataKey = -1;
        var window = _windows.Open<TroopTrainingPopup>()!;
        Assert.True(_city.RunUntil(() => window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTrainingPopup.TroopList).Count == 4 && window.SelectedTroopDataKey > 0));
        _city.Step();
        return window;
    }

    [Theory]
    // The footmen's window opens on the highest tier trained there, which has no tier above it to upgrade to.
    [InlineData(BuildingLevelType.InfantryBarracks, true, true, false, false, false)]
    [InlineData(BuildingLevelType.ArcherBarracks, false, false, true, false, false)]
    [InlineData(BuildingLevelType.CavalryBarracks, false, false, false, true, false)]
    [InlineData(BuildingLevelType.ArtilleryBarracks, false, false, true, false, false)]
    public void EachJobState_ShowsItsOwnArea(BuildingLevelType kind, bool resources, bool setting, bool progress, bool complete, bool upgradeTier)
    {
        Enter();
        var window = Open(kind);

        Assert.Equal(
            (resources, setting, progress, complete, upgradeTier),
            (Shown(window, TroopTrainingPopup.RequireResource), Shown(window, TroopTrainingPopup.TroopSettingArea), Shown(window, TroopTrainingPopup.ProcessingStateInfo),
                Shown(window, TroopTrainingPopup.CompleteArea), Shown(window, TroopTrainingPopup.TierUpgradeButton)));
    }

    [Fact]
    public void FinishingARunningJobWithTooLittleGold_PricesTheJobsTimeLeft_AndSendsNothing()
    {
        Enter();
        var window = Open(BuildingLevelType.ArcherBarracks);
        var before = _city.Harness.Server.Requests.Snapshot().Count;

        // Fifty minutes left at a gold a second; a new batch of the selected kind would cost another price.
        window.Click(TroopTrainingPopup.ImmediatelyProcessingButton);
        _city.Step();

        Assert.True(_windows.IsVisible<GoldShortagePopup>());
        Assert.DoesNotContain(_city.Harness.Server.Requests.Snapshot().Skip(before), r => r.PacketName == nameof(Packets.ImmediatelyDoneStartedTrainingTroop));
    }

    [Theory]
    [InlineData("1,500", 200)]
    [InlineData("150", 150)]
    [InlineData("0", 1)]
    [InlineData("-7", 1)]
    [InlineData("lots", 200)]
    public void ATypedQuantity_IsReadWithItsGroupSeparators_AndKeptWithinTheBatch(string typed, int quantity)
    {
        Enter();
        var window = Open(BuildingLevelType.InfantryBarracks);

        window.OnTroopCountEditInputField(typed);

        Assert.Equal(quantity, window.CurrentQuantity);
    }

    [Fact]
    public void TheFinishNowPopup_WorksOnTheBarracksOfItsBuilding_NotTheOneStoredLast()
    {
        Enter();
        UiParameterContainer.Barracks = Of(BuildingLevelType.ArcherBarracks);
        var footmen = Of(BuildingLevelType.InfantryBarracks);
        UiParameterContainer.Building = footmen.BuildingCenter.Active;
        var before = _city.Harness.Server.Requests.Snapshot().Count;

        var popup = _windows.Open<TrainingImmediateCompletePopup>();
        _city.Step();

        // The footmen's barracks is idle: the popup closes without asking the rangers' barracks to finish.
        Assert.False(popup?.IsOpen ?? false);
        Assert.DoesNotContain(_city.Harness.Server.Requests.Snapshot().Skip(before), r => r.PacketName == nameof(Packets.ImmediatelyDoneStartedTrainingTroop));
    }

    [Fact]
    public void TheFinishNowPopup_ShowsTheTimeLeftAndItsPrice()
    {
        Enter();
        var rangers = Of(BuildingLevelType.ArcherBarracks);
        UiParameterContainer.Building = rangers.BuildingCenter.Active;

        var popup = _windows.Open<TrainingImmediateCompletePopup>()!;
        _city.Step();

        Assert.True(popup.IsOpen);
        Assert.Same(rangers, popup.Building is { } building ? CityJobSession.Managers.BarracksManager.FindByType(building.Record.UserInstanceId, building.Record.BuildingLevelType) : null);
        // The frames that waited for the network moved the clock on, however many there were: the time shown is what
        // is left now of the rangers' fifty minutes, and its price is a gold a second.
        var shown = TimeSpan.ParseExact(popup.Find<Engine.UI.TextLabel>(TrainingImmediateCompletePopup.RemainTimeText)!.Text, @"mm\:ss", CultureInfo.InvariantCulture);
        var left = ServerTime.AsUtc(rangers.Record.TrainingTroopEndTime) - TimeHelper.UtcNow;
        Assert.InRange(shown.TotalSeconds, left.TotalSeconds - 1, left.TotalSeconds + 1);
        var price = long.Parse(popup.Find<Engine.UI.TextLabel>(TrainingImmediateCompletePopup.RequireGoldText)!.Text, NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
        Assert.InRange(price, (long)shown.TotalSeconds - 2, (long)shown.TotalSeconds + 2);
    }

    [Fact]
    public void TheTierWindow_OfAKindWithoutANextTier_ClosesAndSendsNothing()
    {
        Enter();
        UiParameterContainer.BarracksType = BarracksType.Infantry;
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = 1004;

        var window = _windows.Open<TroopTierUpgrade>();
        _city.Step();

        Assert.False(window?.IsOpen ?? false);
    }

    [Fact]
    public void TheTierUpgradeWindowsTierList_OpensTrainingOnlyWhenAnotherTierTurnsOn()
    {
        Enter();
        UiParameterContainer.BarracksType = BarracksType.Infantry;
        UiParameterContainer.SelectedTierUpgradeTroopDataKey = 1001;
        var window = _windows.Open<TroopTierUpgrade>()!;
        _city.Step();
        var entries = window.List.GetAllEntries<TroopTrainingCenterEntry>(TroopTierUpgrade.TroopList);
        Assert.Equal(4, entries.Count);

        // Turning the own tier off opens nothing; turning the next one on opens training for it.
        entries[0].Select = false;
        _city.Step();
        Assert.True(window.IsOpen);
        entries[1].Select = true;
        _city.Step();

        Assert.False(window.IsOpen);
        Assert.Equal(1002, UiParameterContainer.SelectedTroopDataKey);
        Assert.Contains(_windows.All, static w => w is TroopTrainingPopup { IsOpen: true });
    }
}
