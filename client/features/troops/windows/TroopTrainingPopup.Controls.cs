/*
 * Gives the training window's code one place for the strings by which it addresses its controls.
 * The handlers pass them to calls such as SetActive, SetButtonEnable and Find, so each value has
 * to match the name in the window's layout. A constant can be renamed freely in code, but a
 * changed value needs the same change in the layout.
 */
namespace Varnis.Client.UI;

/// <summary>The training window's control names.</summary>
public sealed partial class TroopTrainingPopup
{
    public const string TitleText = "sys_title_text";
    public const string Content = "sys_content";
    public const string ScrollView = "sys_scroll_view";
    /// <summary>
    /// The two tier upgrade windows declare the same string for their own lists.
    /// </summary>
    public const string TroopList = "sys_troop_list";
    public const string IllustImage = "sys_illust_image";
    public const string RiderTypeImage = "sys_rider_type_img";
    public const string SiegeWeaponTypeImage = "sys_siegeweapon_type_img";
    public const string RangerTypeImage = "sys_ranger_type_img";
    public const string FootmanTypeImage = "sys_footman_type_img";
    public const string IllustNameText = "sys_illust_name_text";
    public const string SymbolText = "sys_troop_symbol_text";
    public const string IllustTierText = "sys_illust_tier_text";
    public const string DescText = "sys_desc_text";
    public const string QuantityValueText = "sys_quantity_value_text";
    public const string OpenInfoButton = "sys_open_info_button";
    public const string InfoArea = "sys_info_area";
    /// <summary>
    /// Shown while the info area is closed; its counterpart below is shown while the area is open.
    /// OnClick_OpenTroopInfoButton switches the two together.
    /// </summary>
    public const string InfoOpenImage = "sys_info_open_img";
    public const string InfoCloseImage = "sys_info_close_img";
    public const string RequireResource = "sys_require_resource";
    public const string TroopSettingArea = "sys_troop_setting_area";
    /// <summary>
    /// Holds the same quantity as CountInput, and SetQuantity keeps the two equal.
    /// </summary>
    public const string QuantitySlider = "sys_troop_quantity_slider";
    public const string DecreaseButton = "sys_troop_decrease_btn";
    public const string IncreaseButton = "sys_troop_increase_btn";
    public const string CountInput = "sys_troop_count_inputfield";
    public const string TrainMaxText = "sys_train_max_txt";
    /// <summary>
    /// Also the anchor of the tooltip that explains the training limit.
    /// </summary>
    public const string TrainingMaxButton = "sys_training_max_button";
    public const string ResourceList = "sys_resource_list";
    public const string ProcessingTimeText = "sys_processing_time_txt";
    public const string ImmediatelyGoldCostText = "sys_immediately_gold_cost_txt";
    /// <summary>
    /// Starts a timed batch. Disabled together with ImmediatelyButton while a training command is
    /// unanswered.
    /// </summary>
    public const string SummonButton = "sys_summon_btn";
    public const string SummonButtonInactive = "sys_summon_btn_unactive";
    /// <summary>
    /// Starts a new batch that is finished at once for gold, unlike ImmediatelyProcessingButton,
    /// which finishes the job already running.
    /// </summary>
    public const string ImmediatelyButton = "sys_immediately_button";
    public const string ImmediatelyButtonInactive = "sys_immediately_button_unactive";
    public const string TierUpgradeButton = "sys_tier_upgrade_btn";
    public const string GoToMilitaryCampButton = "sys_go_to_military_camp_button";
    public const string GoToLevelUpButton = "sys_go_to_levelup_button";
    public const string AlertText = "sys_alret_text";
    public const string ProcessingStateInfo = "sys_processing_state_info";
    public const string SliderText = "sys_slider_text";
    /// <summary>
    /// The container is what gets shown and hidden, and the name below is a separate control.
    /// </summary>
    public const string RemainTimeSliderContainer = "sys_remain_time_slider_container";
    public const string RemainTimeSlider = "sys_remain_time_slider";
    public const string RemainTimeToCompleteText = "sys_remain_time_to_complete_txt";
    public const string ImmediatelyProcessingButton = "sys_immediately_processing_button";
    public const string ImmediatelyProcessingGoldCostText = "sys_immediately_processing_gold_cost_txt";
    public const string CancelButton = "sys_processing_cancel_button";
    public const string AccelerationButton = "sys_acceleration_button";
    /// <summary>
    /// Shown once a job has been finished at once, when the processing controls are hidden.
    /// </summary>
    public const string CompleteArea = "sys_complete_area";
    public const string CompleteButton = "sys_complete_btn";
    /// <summary>
    /// Receives the complete animation trigger when an immediate batch is sent.
    /// </summary>
    public const string CompleteEffect = "sys_complete_effect";
    public const string BgLineImage = "sys_bg_line_image";
    public const string BgLineImage2 = "sys_bg_line_image02";
    public const string QuestGuide = "sys_quest_guide";
    public const string GoldIcon = "sys_gold_icon";
    public const string ArmyButton = "sys_army_button";

    /// <summary>
    /// These five keys have the same values as those in TroopTierUpgradeCenterDetailInfoWindow,
    /// from 1 for attack to 5 for loadage, but are declared separately, so a change in one class
    /// doesn't reach the other.
    /// </summary>
    public const int AttackStatKey = 1;
    public const int DefenseStatKey = 2;
    public const int LifeStatKey = 3;
    public const int MoveSpeedStatKey = 4;
    public const int LoadageStatKey = 5;
}
