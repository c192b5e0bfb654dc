/*
 * Drives the guardian window from opening to the level-up request. OnInitialize sets up listeners,
 * handlers and the body-part tiles; Activate then takes the guardian from the parameters into
 * _guardian, on which Redraw and LevelUp depend. Redraw runs on OnUpdate and rewrites level,
 * power, cost, tiles and options from that guardian. LevelUp either opens the rune popup or sends
 * GuardianLevelUp, and the success and failure handlers give the button back. Clicking an enabled
 * tile opens that part's window and closes this one.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The guardian scene's first window: the guardian's name, level, power and current options, one tile per body part
/// around the model, and the level-up with its rune cost. Back returns to the city.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class GuardianMain : GuardianUiBehaviour
{
    public const string IndicatorKey = "GuardianMain";
    public const string NameText = "sys_name_txt";
    public const string DescriptionText = "sys_description_txt";
    public const string LevelText = "sys_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string CostText = "sys_gold_txt";
    public const string CostRow = "sys_cost_row";
    public const string RuneImage = "sys_icon_rune_img";
    public const string RuneQuantityText = "sys_rune_quantity_txt";
    public const string Master = "sys_master";
    public const string LevelUpButton = "sys_level_up_btn";
    public const string InformationButton = "sys_information_btn";
    public const string RuneAddButton = "sys_rune_add_button";
    public const string QuestGuide = "sys_quest_guide";
    public const string SkillTypes = "sys_skill_types";
    /// <summary>
    /// PositionOf appends the lower-cased enum name to this prefix, so the layout needs a container
    /// of that exact name for each skill type that has a tile.
    /// </summary>
    public const string PositionPrefix = "sys_skill_type_position_";
    public const string AbilityList = "sys_ability_list";
    public const string Root = "sys_root";
    public const string LevelUpTrigger = "levelup";

    private Guardian? _guardian;

    public Guardian? Guardian => _guardian;

    /// <summary>The local player's level-up runes; a zero-quantity placeholder when none are held.</summary>
    public Stackable? LevelUpRune => _guardian?.LevelCenter.LevelUpRune ?? My.Guardian?.LevelCenter.LevelUpRune;

    /// <summary>
    /// Missing values count as 0, so without a guardian this is false. With 300 runes held and a
    /// cost of 500 it is true; with exactly 500 held it is false.
    /// </summary>
    public bool RuneLacking => (LevelUpRune?.Quantity ?? 0) < (_guardian?.LevelCenter.NextLevelCost ?? 0);

    public IReadOnlyList<GuardianSkillCategory> AllCategory => My.Guardian?.SkillCategoryCenter.All ?? [];

    /// <summary>The container of a body part's tile.</summary>
    public static string PositionOf(GuardianSkillType type) => PositionPrefix + type.ToString().ToLowerInvariant();

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.GuardianRequired = true;
        Listener.GuardianListening = true;
        Listener.GuardianSkillListening = true;
        Listener.StackableListening = true;
        Listener.IndicatorListening = true;
        OnActivated += Activate;
        OnBack += ReturnToCity;
        OnRequestSucceeded += packet =>
        {
            if (packet is GuardianLevelUp)
            {
                SetAnimationTrigger(Root, LevelUpTrigger);
                SetButtonEnable(LevelUpButton, true);
            }
        };
        OnRequestFailed += reply =>
        {
            if (reply.RequestPacket is GuardianLevelUp)
            {
                SetButtonEnable(LevelUpButton, true);
            }
        };
        OnUpdate += Redraw;
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
        AddButtonClickHandler(LevelUpButton, LevelUp);
        AddButtonClickHandler(InformationButton, () =>
        {
            UiParameterContainer.Guardian = My.Guardian;
            UiSystem.Required.Open<GuardianOptionInformationPopup>();
        });
        AddButtonClickHandler(RuneAddButton, () => GuardianStackableAcquirePopup.Open(LevelUpRune, 0));
        // _guardian is only set in Activate, so at this point LevelUpRune gets its rune through
        // the My.Guardian fallback.
        SetImage(RuneImage, LevelUpRune?.Data?.IconPath);
        StartRoutine(GuardianRowBuild.Spread(AllCategory, AddTile));
    }

    private bool Activate()
    {
        _guardian = ParameterCenter.Guardian;
        SetLabelText(NameText, _guardian?.DisplayName ?? string.Empty);
        SetLabelText(DescriptionText, _guardian?.Description ?? string.Empty);
        // Enables the button again on activation, so a request left unanswered by an earlier
        // opening does not keep it disabled.
        SetButtonEnable(LevelUpButton, true);
        return true;
    }

    private void LevelUp()
    {
        // The indicator is confirmed on the click itself, even if no request follows; Redraw hides
        // the quest guide once the indicator is no longer shown.
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        if (_guardian is not { } guardian)
        {
            return;
        }

        // Without enough runes nothing is sent; the acquire popup opens with the next level's
        // cost, whereas the add button passes 0.
        if (!guardian.LevelCenter.StackableCondition)
        {
            GuardianStackableAcquirePopup.Open(LevelUpRune, guardian.LevelCenter.NextLevelCost);
            return;
        }

        // The button is disabled only when Send reports true, because only then can a success or
        // failure reply enable it again.
        if (Send(new GuardianLevelUp { GuardianInstanceId = guardian.Record.InstanceId }))
        {
            SetButtonEnable(LevelUpButton, false);
        }
    }


    private void AddTile(GuardianSkillCategory category) =>
        List.Add<GuardianSkillCategoryEntry>(PositionOf(category.Type), entry =>
        {
            entry.Initialize(category);
            // The category is read from the entry at click time, so the click follows whatever the
            // tile was last initialized with.
            entry.OnClicked += (_, _) => OpenPart(entry.GuardianSkillCategory);
        });

    private void OpenPart(GuardianSkillCategory? category)
    {
        // The pattern rejects both a missing category and one that is not enabled, so a locked
        // tile ignores the click.
        if (category is not { EnableState: true })
        {
            return;
        }

        // This window goes on the PreviousUI stack before the part's window opens and this one
        // closes, so it is already recorded as the one to go back to.
        UiParameterContainer.PreviousUI.Push(this);
        GuardianHelper.Open(category.Type);
        Close();
    }

    private bool ReturnToCity()
    {
        SceneSystem.Required.Current?.Active<LobbySubScene>();
        return true;
    }

    private void Redraw()
    {
        if (_guardian is not { } guardian)
        {
            return;
        }

        var level = guardian.LevelCenter;
        var top = level.IsMaxLevel;
        SetActive(Master, top);
        SetActive(LevelUpButton, !top);
        SetActive(CostRow, !top);
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        foreach (var tile in List.GetAllEntries<GuardianSkillCategoryEntry>(SkillTypes))
        {
            tile.Refresh();
        }

        SetLabelLocalString(LevelText, GuardianTextKeys.Level, guardian.Record.Level);
        SetLabelQuantity(PowerText, guardian.Power);
        // At the top level the cost row is hidden, so its text is left as it was.
        if (!top)
        {
            SetLabelText(CostText, level.NextLevelCost.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), new ColorCode(RuneLacking ? "lacked" : "text_basic"));
        }

        SetLabelQuantity(RuneQuantityText, LevelUpRune?.Quantity ?? 0);
        BuildOptions(guardian);
    }

    // A level has at most three options, so they are rebuilt at once on every redraw.
    private void BuildOptions(Guardian guardian)
    {
        List.Clear<GuardianMainOptionEntry>(AbilityList);
        foreach (var option in guardian.OptionCenter.CurrentOption)
        {
            // Options without a data row have no name or type to show and are skipped.
            if (option.Row is { } row)
            {
                List.Add<GuardianMainOptionEntry>(AbilityList, entry => entry.Initialize(row, option.Value));
            }
        }
    }
}
