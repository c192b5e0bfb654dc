namespace Varnis.Client.UI;

/// <summary>
/// The march window's preset panel: every squad preset slot as a row. Saving stores the march into the slot clicked
/// (asking first before an overwrite); loading switches on the slot's shortcut.
/// </summary>
public sealed class AttackPreparePresetFrame : SubUiBehaviour
{
    public const string PresetList = "sys_preset_list";
    public const string Title = "sys_preset_title";
    public const string OverwriteKey = "$str_info_label_overwrite";

    private bool _isLoad;

    /// <summary>A stored slot was clicked in load mode; carries its number.</summary>
    public event Action<int>? PresetClicked;

    /// <summary>Load mode (true) or save mode; writing it sets the title.</summary>
    public bool IsLoad
    {
        get => _isLoad;
        set
        {
            _isLoad = value;
            SetLabelText(Title, LocaleStringSystem.Text(value ? "$str_ui_load_data" : "$str_ui_save"));
        }
    }

    public IEnumerable<PresetEntry> AllPrestItems => List.GetAllEntries<PresetEntry>(PresetList);

    protected override void OnInitialize()
    {
        OnActivated += AddRows;
        Listener.PresetListening = true;
        OnUpdate += () => AddRows();
    }

    protected override void DropReportListeners() => PresetClicked = null;

    private bool AddRows()
    {
        var shown = AllPrestItems.Select(static row => row.Preset).ToHashSet();
        foreach (var preset in (My.User?.PresetCenter.All ?? []).Where(preset => !shown.Contains(preset)).OrderBy(static preset => preset.Record.PresetNumber).ToList())
        {
            List.Add<PresetEntry>(PresetList, row =>
            {
                row.Preset = preset;
                row.OnClicked += OnPresetClicked;
            })?.Open();
        }

        return true;
    }

    private void OnPresetClicked(SubUiBehaviour row, string name)
    {
        _ = name;
        if (row is not PresetEntry { Preset: { } preset } || My.User is not { } me)
        {
            return;
        }

        if (IsLoad)
        {
            if (preset.Exist)
            {
                PresetClicked?.Invoke(preset.Record.PresetNumber);
            }

            return;
        }

        if (preset.Exist)
        {
            UiSystem.Required.ShowOkCancelMessage(OverwriteKey, () => Send(me.PresetCenter.SaveRequest(preset)), null);
        }
        else
        {
            Send(me.PresetCenter.SaveRequest(preset));
        }
    }
}
