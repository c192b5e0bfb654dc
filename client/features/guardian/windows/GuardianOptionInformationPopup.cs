/*
 * Fills the guardian level table and keeps the current level in view. Activate sets the column
 * titles and starts Build if no build is done or running; Build adds the rows over several frames,
 * then sets _builded and scrolls. From then on each OnUpdate calls UpdateScroll, which moves the
 * selection and the scroll position without touching the row texts.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The table of every guardian level with its power and options, the guardian's level marked and scrolled into view.
/// The rows do not depend on the guardian: they are built once per window object.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class GuardianOptionInformationPopup : GuardianUiBehaviour
{
    public const string EffectList = "sys_level_effect_list";
    public const string ScrollRect = "sys_content_scrollrect";
    public const string TitleLevelText = "sys_title_level_txt";
    public const string TitlePowerText = "sys_title_power_txt";
    public const string LevelKey = "$str_ui_level";
    public const string PowerKey = "$str_ui_power";

    private Guardian? _guardian;
    private bool _builded;
    private bool _building;

    public bool Builded => _builded;

    /// <summary>
    /// TitleName(2) gives "sys_title_2_txt". GuardianPopupTemplates names the column labels through
    /// this same method, so layout and window stay in step.
    /// </summary>
    public static string TitleName(int slot) => "sys_title_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_txt";

    protected override void OnInitialize()
    {
        ParameterCenter.GuardianRequired = true;
        OnActivated += Activate;
        OnUpdate += () =>
        {
            if (_builded)
            {
                UpdateScroll();
            }
        };
        // A build cut short by a closing is made again at the next opening.
        OnShutdown += () =>
        {
            if (!_builded)
            {
                // If _building stayed set, Activate would not start another build; if the partial
                // rows stayed, the new build would add them a second time.
                _building = false;
                List.Clear<GuardianOptionInformationEntry>(EffectList);
            }
        };
    }

    private bool Activate()
    {
        _guardian = ParameterCenter.Guardian;
        SetLabelLocalString(TitleLevelText, LevelKey);
        SetLabelLocalString(TitlePowerText, PowerKey);
        if (_guardian?.OptionCenter.FirstLevelData is { } first)
        {
            SetLabelText(TitleName(1), OptionName(first.Slot1));
            SetLabelText(TitleName(2), OptionName(first.Slot2));
            SetLabelText(TitleName(3), OptionName(first.Slot3));
        }

        if (!_builded && !_building)
        {
            _building = true;
            StartRoutine(Build());
        }

        return true;
    }

    private System.Collections.IEnumerator Build()
    {
        // The rows are copied to a list first because the enumeration stays open across frames.
        // The flags below change only after the last row is in.
        yield return GuardianRowBuild.Spread(GuardianRows.Levels.ToList(), row =>
            List.Add<GuardianOptionInformationEntry>(EffectList, entry =>
            {
                entry.Level = row.Level;
                entry.Power = row.Power;
                entry.Value1 = UiHelper.GetOptionTypeValueString(row.OptionType1, row.Value1, 1);
                entry.Value2 = UiHelper.GetOptionTypeValueString(row.OptionType2, row.Value2, 1);
                entry.Value3 = UiHelper.GetOptionTypeValueString(row.OptionType3, row.Value3, 1);
            }));
        _builded = true;
        _building = false;
        if (_guardian is not null)
        {
            UpdateScroll();
        }
    }

    private void UpdateScroll()
    {
        if (_guardian is not { } guardian)
        {
            return;
        }

        foreach (var entry in List.GetAllEntries<GuardianOptionInformationEntry>(EffectList))
        {
            entry.Select = entry.Level == guardian.Record.Level;
        }

        var levels = guardian.LevelCenter;
        // With 100 levels, level 1 gives 0 and level 51 gives 50 / 100 = 0.5. The top level is set
        // to 1 because 99 / 100 would stop short of the end, and a maximum of 0 is caught before
        // the division. The scroll call takes 1 - x, so level 1 ends up at 1 and the top level at
        // 0.
        var x = levels.IsMaxLevel ? 1f : levels.MaxLevel == 0 ? 0f : (guardian.Record.Level - 1f) / levels.MaxLevel;
        LevelTableScroll.To(this, ScrollRect, 1f - x);
    }

    /// <summary>
    /// A missing row or an empty name gives an empty title and skips the text lookup.
    /// </summary>
    private static string OptionName(GuardianOption option) => option.Row?.DisplayName is { Length: > 0 } key ? LocaleStringSystem.Text(key) : string.Empty;
}
