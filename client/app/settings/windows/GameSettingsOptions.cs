/*
 * Shows sound, graphics and system options as rows in three numbered sections of the settings
 * window. The first activation builds the rows from the stored configuration; later ones only show
 * the sections again and do not read the stored values anew. A switch with a handler writes its
 * value to Configuration and then calls GameStateHelper to pass the change on. Quality works
 * differently: it is a choice of two, written straight to GameManager.
 */
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The game options: music and effects, graphics quality and power saving, and the march selection priority.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName(SettingsTemplates.OptionsName)]
public sealed class GameSettingsOptions : MainUiBehaviour
{
    public const string AudioTitle = "$str_title_label_preference_category_audio";
    public const string MusicRow = "$str_title_label_preference_background_musics";
    public const string EffectsRow = "$str_title_label_preference_sound_effects";
    public const string GraphicsTitle = "$str_title_label_preference_category_graphics";
    public const string QualityRow = "$str_ui_graphic_quality";
    public const string HighChoice = "$str_high";
    public const string LowChoice = "$str_low";
    public const string PowerSavingRow = "$str_ui_power_saving_modes";
    public const string EnemyColorRow = "$str_ui_setting_change_enemy_color";
    public const string SystemTitle = "$str_ui_common_system";
    public const string PriorityRow = "$str_ui_setting_select_priority";
    public const string EquipExposureRow = "$str_ui_setting_equip_exposure";
    public const string IgnoreScout1Row = "$str_ui_setting_ignore_scout1";
    public const string IgnoreScout2Row = "$str_ui_setting_ignore_scout2";

    /// <summary>
    /// True once the rows exist; without it each activation would add another set of rows to the
    /// same lists.
    /// </summary>
    private bool _isSetList;

    protected override void OnInitialize()
    {
        OnActivated += Activate;
        OnBack += SettingsNavigation.Return<SettingsMenu>;
    }

    private bool Activate()
    {
        if (!_isSetList)
        {
            BuildRows();
            _isSetList = true;
        }

        SettingsSections.Show(this, 1, 2, 3);
        return true;
    }

    private void BuildRows()
    {
        SetLabelText(SettingsSections.TitleText(1), Localized(AudioTitle));
        SettingsSections.AddSwitch(this, 1, MusicRow, Configuration.BgmOn, isOn =>
        {
            // Stored before ChangeOptions is called, so whatever that call sets off reads the new
            // value.
            Configuration.BgmOn = isOn;
            GameStateHelper.ChangeOptions();
        });
        SettingsSections.AddSwitch(this, 1, EffectsRow, Configuration.SfxOn, isOn =>
        {
            Configuration.SfxOn = isOn;
            GameStateHelper.ChangeOptions();
        });

        SetLabelText(SettingsSections.TitleText(2), Localized(GraphicsTitle));
        AddQualityRow();
        SettingsSections.AddSwitch(this, 2, PowerSavingRow, Configuration.SavePowerMode, isOn =>
        {
            Configuration.SavePowerMode = isOn;
            GameStateHelper.ChangeOptions();
        });
        SettingsSections.AddSwitch(this, 2, EnemyColorRow, false);

        SetLabelText(SettingsSections.TitleText(3), Localized(SystemTitle));
        SettingsSections.AddSwitch(this, 3, PriorityRow, Configuration.SelectSquadPriority, isOn =>
        {
            Configuration.SelectSquadPriority = isOn;
            GameStateHelper.ChangeSelectSquadPriority();
        });
        SettingsSections.AddSwitch(this, 3, EquipExposureRow, false);
        SettingsSections.AddSwitch(this, 3, IgnoreScout1Row, false);
        SettingsSections.AddSwitch(this, 3, IgnoreScout2Row, false);
    }

    private void AddQualityRow()
    {
        var row = List.Add<SettingContentsEntry>(SettingsSections.List(2), entry =>
        {
            entry.DisplayName = QualityRow;
            entry.ToggleCount = 2;
            entry.Toggle1Name = HighChoice;
            entry.Toggle2Name = LowChoice;
            entry.OnToggled += (_, name, isOn) =>
            {
                // Picking one choice also turns the other off, and that change is reported too;
                // only the toggle turned on may set the level.
                if (!isOn)
                {
                    return;
                }

                var game = GameManager.Required;

                if (name == SettingContentsEntry.ToggleName(1))
                {
                    game.QualityLevel = QualityLevelType.High;
                }
                else if (name == SettingContentsEntry.ToggleName(2))
                {
                    game.QualityLevel = QualityLevelType.Low;
                }
            };
        });
        if (row is null)
        {
            return;
        }

        row.SceneObject.SetAsLastSibling();
        if (row.ToggleGroup is { } group)
        {
            // With switching off forbidden, a second click on the chosen toggle can't leave the
            // row without a choice.
            group.AllowSwitchOff = false;
        }

        // Each level but Low counts as high, so Highest lights the first toggle. Setting the
        // toggles without notifying matters here: a notified change would reach the handler above
        // and lower Highest to High just by building the row.
        var low = GameManager.Required.QualityLevel == QualityLevelType.Low;
        row.Toggle1?.SetIsOnWithoutNotify(!low);
        row.Toggle2?.SetIsOnWithoutNotify(low);
        // Opened last, because the row picks its active and inactive labels from the toggles'
        // state at activation.
        row.Open();
    }
}
