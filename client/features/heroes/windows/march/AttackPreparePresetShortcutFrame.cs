/*
 * Keeps a toggle row for the stored presets and turns a toggle going on into PresetCenter.Apply.
 * An update adds rows only for presets that have none yet, and ForceToggle lets the march window
 * switch a shortcut on from the preset panel. ToggleAllOff clears the strip without changing the
 * march, since OnShortcut ignores toggles going off.
 */
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>The march window's shortcut strip: one toggle per stored preset; switching one on applies it to the march.</summary>
public sealed class AttackPreparePresetShortcutFrame : SubUiBehaviour
{
    public const string ShortcutList = "sys_shortcut_list";

    public IEnumerable<PresetShortcutEntry> AllShortcutItems => List.GetAllEntries<PresetShortcutEntry>(ShortcutList);

    /// <summary>Switches on the shortcut of that preset number, if there is one.</summary>
    public void ForceToggle(int presetNumber) =>
        AllShortcutItems.FirstOrDefault(row => row.Preset?.Record.PresetNumber == presetNumber)?.ForceToggleShortcut();

    public void ToggleAllOff() => Find<ToggleGroup>(ShortcutList)?.SetAllTogglesOff();

    protected override void OnInitialize()
    {
        Listener.PresetListening = true;
        OnActivated += static () => true;
        OnUpdate += AddRows;
    }

    private void AddRows()
    {
        var shown = AllShortcutItems.Select(static row => row.Preset).ToHashSet();
        var group = Find<ToggleGroup>(ShortcutList);
        // Without a user the source is empty and no row is added; ToList fixes the selection
        // before rows are created.
        foreach (var preset in (My.User?.PresetCenter.All ?? []).Where(preset => preset.Exist && !shown.Contains(preset)).OrderBy(static preset => preset.Record.PresetNumber).ToList())
        {
            List.Add<PresetShortcutEntry>(ShortcutList, row =>
            {
                row.Preset = preset;
                row.OnToggled += OnShortcut;
                row.ToggleGroup = group;
            })?.Open();
        }
    }

    private static void OnShortcut(SubUiBehaviour row, string name, bool isOn)
    {
        _ = name;
        // Exist is checked again at the switch, because a row stays in the list once added.
        if (isOn && row is PresetShortcutEntry { Preset: { Exist: true } preset } && My.User is { } me)
        {
            me.PresetCenter.Apply(preset);
        }
    }
}
