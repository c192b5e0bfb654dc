/*
 * Checks how the trap tower, hospital and barracks level-up windows behave before and after their
 * model record exists. Each test opens the window without the record, expects a log line, upserts
 * a record owned by Me into the matching manager and tries again. The trap tower refuses to open
 * without its model, whereas the other two open and report the lack through Valid.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using BarracksPopup = Varnis.Client.UI.BuildingUpPopup.Barracks;
using BuildingLevelUp = Varnis.Client.UI.BuildingUpPopup.BuildingLevelUp;
using HospitalPopup = Varnis.Client.UI.BuildingUpPopup.Hospital;
using TrapPopup = Varnis.Client.UI.BuildingUpPopup.TrapTower;

namespace Varnis.Client.Tests.UI.BuildingWindows;

/// <summary>The level-up windows of the kinds that need their model object: barracks, hospital and trap tower.</summary>
public sealed class LevelUpKindModelsTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;
    private readonly CityWindowsHost _city = new();

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheTrapTowersWindow_OpensOnlyWithItsTrapModel()
    {
        Assert.Null(_city.OpenLevelUp(BuildingLevelType.Trap));
        Assert.Contains(_city.Game.Lines.Lines, static line => line.EndsWith("> Trap is null.", StringComparison.Ordinal));

        _city.Managers.TrapManager.Upsert([new TrapDataRecord { InstanceId = 71, UserInstanceId = Me }]);

        Assert.IsType<TrapPopup>(_city.OpenLevelUp(BuildingLevelType.Trap));
    }

    [Fact]
    public void TheHospitalsWindow_IsValidWithItsOwnersHospital()
    {
        // The window opens without a hospital, and only Valid tells that it is missing.
        var window = Assert.IsType<HospitalPopup>(_city.OpenLevelUp(BuildingLevelType.Hospital));
        Assert.False(window.Valid());
        Assert.Contains(_city.Game.Lines.Lines, static line => line.EndsWith("> HospitalLevelUpPopup Hospital is Null", StringComparison.Ordinal));

        _city.Managers.HospitalManager.Upsert([new HospitalDataRecord { InstanceId = 46, UserInstanceId = Me }]);

        // The same open window becomes valid once the record arrives, without being reopened.
        Assert.True(window.Valid());
        Assert.Same(_city.Managers.HospitalManager.FindByUser(Me), window.Value);
    }

    /// <summary>The infantry barracks' window shows its moving picture beside its barracks model.</summary>
    [Fact]
    public void TheBarracksWindow_HasItsBarracksModel_AndTheInfantrysMovingPicture()
    {
        var window = Assert.IsType<BarracksPopup>(_city.OpenLevelUp(BuildingLevelType.InfantryBarracks));
        Assert.False(window.Valid());
        Assert.Contains(_city.Game.Lines.Lines, static line => line.EndsWith("> BarracksLevelUpPopup Barracks is Null", StringComparison.Ordinal));
        // Counted while no barracks model exists, as the baseline for the picture slot's children.
        var slotChildren = window.Find(BuildingLevelUp.BuildingImage)!.ChildCount;
        window.Close();
        _city.Step();

        // The kind must be given as well as the owner, since a barracks record can belong to any
        // of the troop kinds.
        _city.Managers.BarracksManager.Upsert([new BarracksDataRecord { InstanceId = 81, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.InfantryBarracks }]);
        window = Assert.IsType<BarracksPopup>(_city.OpenLevelUp(BuildingLevelType.InfantryBarracks));
        _city.Step();

        Assert.True(window.Valid());
        Assert.Same(_city.Managers.BarracksManager.FindByInstanceId(81), window.Value);
        // With the model present, the slot holds exactly one child more than the baseline: the
        // moving picture.
        Assert.Equal(slotChildren + 1, window.Find(BuildingLevelUp.BuildingImage)!.ChildCount);
    }
}
