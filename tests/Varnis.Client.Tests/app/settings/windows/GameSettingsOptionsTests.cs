/*
 * Checks the game options window against the static Configuration values that it shows and writes.
 * The tests open the window through the UiHost registry, reach a row by its title or its list
 * section, flip a toggle and then compare Configuration or the number of OnOptionsChanged events.
 * Stored values have to be set before Open, because the controls are expected to show them from
 * the start. Store and Stored reach a setting by its property name, which lets one theory cover
 * the four stored switches.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Settings;

public sealed class GameSettingsOptionsTests : IDisposable
{
    private readonly UiHost _ui = new("en-US");

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string, string> StoredSwitches => new()
    {
        { GameSettingsOptions.MusicRow, nameof(Configuration.BgmOn) },
        { GameSettingsOptions.EffectsRow, nameof(Configuration.SfxOn) },
        { GameSettingsOptions.PowerSavingRow, nameof(Configuration.SavePowerMode) },
        { GameSettingsOptions.PriorityRow, nameof(Configuration.SelectSquadPriority) },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void ASwitch_ShowsItsStoredSetting_AndStoresEachChange(string row, string setting)
    {
        // Starting from true makes the first flip to false a real change, and the flip back then
        // proves that both directions are written.
        Store(setting, true);
        var options = _ui.Registry.Open<GameSettingsOptions>()!;
        var toggle = SwitchOf(options, row);
        Assert.True(toggle.IsOn);

        toggle.IsOn = false;
        Assert.False(Stored(setting));

        toggle.IsOn = true;
        Assert.True(Stored(setting));
    }

    [Fact]
    public void Opening_StoresNothing_AndShowsTheAudioGraphicsAndSystemSectionsOnly()
    {
        Configuration.BgmOn = false;
        Configuration.SfxOn = true;
        var changes = 0;
        // Listening starts before the window opens, so an event raised while the controls are
        // being filled would be counted.
        using var listening = Listen(() => changes++);

        var options = _ui.Registry.Open<GameSettingsOptions>()!;

        Assert.Equal((false, true), (Configuration.BgmOn, Configuration.SfxOn));
        Assert.Equal((false, true), (SwitchOf(options, GameSettingsOptions.MusicRow).IsOn, SwitchOf(options, GameSettingsOptions.EffectsRow).IsOn));
        Assert.Equal(0, changes);
        // Turns the section numbers into a list of active states; numbers 1, 2 and 3 are the ones
        // expected to be on.
        bool[] shown = [.. Enumerable.Range(0, SettingsSections.Count).Select(s => options.Find(SettingsSections.List(s))!.ActiveSelf)];
        Assert.Equal([false, true, true, true, false, false, false], shown);
    }

    [Theory]
    [InlineData(GameSettingsOptions.EnemyColorRow)]
    [InlineData(GameSettingsOptions.EquipExposureRow)]
    [InlineData(GameSettingsOptions.IgnoreScout1Row)]
    [InlineData(GameSettingsOptions.IgnoreScout2Row)]
    public void RowsWithoutASetting_SwitchTheirOwnLabels_AndStoreNothing(string row)
    {
        var options = _ui.Registry.Open<GameSettingsOptions>()!;
        var entry = RowOf(options, row);
        // The snapshot is a tuple of values, so the later comparison notices a change to any of
        // the five settings it holds.
        var before = Snapshot();

        entry.Find<Toggle>(SettingContentsSwitchEntry.ToggleName)!.IsOn = true;

        Assert.Equal(before, Snapshot());
        Assert.Equal((true, false), (entry.IsActive<TextLabel>(SettingContentsSwitchEntry.ActiveText), entry.IsActive<TextLabel>(SettingContentsSwitchEntry.InactiveText)));
    }

    /// <summary>
    /// With low stored, choice 2 is already on, so switching it on gives 0 changes. With highest
    /// stored, choice 2 still stores low and counts 1 change.
    /// </summary>
    [Theory]
    [InlineData("high", 2, "low", 1)]
    [InlineData("low", 1, "high", 1)]
    [InlineData("low", 2, "low", 0)]
    [InlineData("highest", 2, "low", 1)]
    public void TheQualityChoice_StoresItsLevel_AndTellsOnlyARealChange(string stored, int choice, string expected, int expectedChanges)
    {
        Configuration.QualityLevel = stored;
        var options = _ui.Registry.Open<GameSettingsOptions>()!;
        var row = options.List.GetAllEntries<SettingContentsEntry>(SettingsSections.List(2)).Single();
        var changes = 0;
        // Subscribed after the window has opened, so the count covers the choice alone.
        using var listening = Listen(() => changes++);

        row.Find<Toggle>(SettingContentsEntry.ToggleName(choice))!.IsOn = true;

        Assert.Equal((expected, expectedChanges), (Configuration.QualityLevel, changes));
    }

    [Fact]
    public void TheQualityChoice_KeepsOneChoiceOn()
    {
        Configuration.QualityLevel = "high";
        var row = _ui.Registry.Open<GameSettingsOptions>()!.List.GetAllEntries<SettingContentsEntry>(SettingsSections.List(2)).Single();

        // Switching off the choice that is on must leave it on, otherwise neither level would be
        // chosen.
        row.Toggle1!.IsOn = false;

        Assert.Equal((true, false), (row.Toggle1.IsOn, row.Toggle2!.IsOn));
        Assert.Equal("high", Configuration.QualityLevel);
    }

    [Fact]
    public void AReopenedWindow_KeepsItsRows()
    {
        var options = _ui.Registry.Open<GameSettingsOptions>()!;
        var rows = options.List.GetAllEntries<SettingContentsSwitchEntry>(SettingsSections.List(3)).Count;
        options.Close();
        _ui.Step();

        var again = _ui.Registry.Open<GameSettingsOptions>()!;

        Assert.Same(options, again);
        // The same window instance comes back, so rows added a second time would show here as 8
        // instead of 4.
        Assert.Equal((4, 4), (rows, again.List.GetAllEntries<SettingContentsSwitchEntry>(SettingsSections.List(3)).Count));
    }

    private static IDisposable Listen(Action changed)
    {
        // The wrapper is kept in a local because unsubscribing needs the same delegate that was
        // added.
        Action handler = () => changed();
        GameStateHelper.OnOptionsChanged += handler;
        return new Unsubscribe(() => GameStateHelper.OnOptionsChanged -= handler);
    }

    /// <summary>
    /// Finds the row by its displayed title; Single throws when no row or more than one carries it.
    /// </summary>
    private static SettingContentsSwitchEntry RowOf(UiBehaviour options, string title) =>
        options.FindAll<SettingContentsSwitchEntry>().Single(row => row.DisplayName == title);

    private static Toggle SwitchOf(UiBehaviour options, string title) => RowOf(options, title).Toggle!;

    private static (bool, bool, bool, bool, string) Snapshot() =>
        (Configuration.BgmOn, Configuration.SfxOn, Configuration.SavePowerMode, Configuration.SelectSquadPriority, Configuration.QualityLevel);

    /// <summary>
    /// Writes a static property through reflection, hence the null target. The name must match a
    /// public Configuration property, or GetProperty returns null and the call throws.
    /// </summary>
    private static void Store(string setting, bool value)
    {
        typeof(Configuration).GetProperty(setting)!.SetValue(null, value);
    }

    private static bool Stored(string setting) => (bool)typeof(Configuration).GetProperty(setting)!.GetValue(null)!;

    private sealed class Unsubscribe(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
