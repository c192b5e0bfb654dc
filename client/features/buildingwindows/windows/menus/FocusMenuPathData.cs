/*
 * Keeps the picture paths for focus menu buttons in one place, so menus name a picture by its role
 * instead of repeating its path. Fixed buttons read a field, while buttons that depend on a troop
 * or resource kind ask one of the two lookup methods. Nothing is loaded here; the values are plain
 * strings.
 */
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The icon and background pictures of every focus menu button of the game.</summary>
public static class FocusMenuPathData
{
    public static readonly string AccelerationBg = "lobby_menu/menu_bg/fild_focus_btn_04";
    public static readonly string AccelerationIcon = "focus/focus_icon_29";
    public static readonly string BuffIcon = "focus/focus_icon_02";
    /// <summary>
    /// Shares its picture with TearDownBg, though each is a separate string, so changing one leaves
    /// the other as it is.
    /// </summary>
    public static readonly string CancelBg = "lobby_menu/menu_bg/fild_focus_btn_02";
    public static readonly string CancelIcon = "focus/focus_icon_31";
    public static readonly string CityInfoIcon = "focus/focus_icon_03";
    public static readonly string ConstructionIcon = "lobby_menu/progress_icon_12";
    public static readonly string CraftIcon = "focus/focus_icon_19";
    public static readonly string DefaultBg = "lobby_menu/menu_bg/fild_focus_btn_01";
    public static readonly string EdictIcon = "focus/focus_icon_14";
    public static readonly string GachaIcon = "focus/focus_icon_22";
    public static readonly string GemIcon = "focus/focus_icon_20";
    public static readonly string GuardIcon = "focus/focus_icon_11";
    public static readonly string HelpStatusIcon = "focus/focus_icon_13";
    public static readonly string HeroIcon = "focus/focus_icon_21";
    public static readonly string HeroRoadIcon = "focus/focus_icon_35";
    public static readonly string ImmeditelyCompleteIcon = "focus/focus_icon_23";
    /// <summary>
    /// Holds the same path as DefaultBg but is its own field, so information buttons can be
    /// restyled apart from the rest.
    /// </summary>
    public static readonly string InformationBg = "lobby_menu/menu_bg/fild_focus_btn_01";
    public static readonly string InformationIcon = "focus/focus_icon_27";
    public static readonly string LevelUpBg = "lobby_menu/menu_bg/fild_focus_btn_05";
    public static readonly string LevelUpIcon = "focus/focus_icon_28";
    public static readonly string RallyIcon = "focus/focus_icon_15";
    public static readonly string ResearchIcon = "focus/focus_icon_16";
    public static readonly string ResourceRequestIcon = "focus/focus_icon_17";
    public static readonly string SalaryIcon = "focus/focus_icon_37";
    public static readonly string SalesStandIcon = "focus/focus_icon_18";
    public static readonly string SanctuaryIcon = "focus/focus_icon_10";
    public static readonly string SupportIcon = "focus/focus_icon_12";
    public static readonly string WatchIcon = "focus/focus_icon_08";
    public static readonly string TearDownBg = "lobby_menu/menu_bg/fild_focus_btn_02";
    public static readonly string TearDownIcon = "focus/focus_icon_30";
    /// <summary>
    /// Has the same file name as LevelUpIcon but sits in the lobby_menu folder, so the folder part
    /// must be kept.
    /// </summary>
    public static readonly string TearDownProgressIcon = "lobby_menu/focus_icon_28";
    public static readonly string TimeHelpIcon = "focus/focus_icon_34";
    public static readonly string TrapIcon = "focus/focus_icon_32";
    public static readonly string TreatingIcon = "lobby_menu/progress_icon_13";
    public static readonly string TreatmentIcon = "focus/focus_icon_09";
    public static readonly string VaultIcon = "focus/focus_icon_36";

    /// <summary>
    /// The picture numbers do not follow the order of the cases: Infantry gives focus_icon_04 and
    /// Cavalry focus_icon_06. A kind without a case gets an empty path rather than an exception.
    /// </summary>
    public static string GetTrainingIcon(BarracksType type) => type switch
    {
        BarracksType.Cavalry => "focus/focus_icon_06",
        BarracksType.Infantry => "focus/focus_icon_04",
        BarracksType.Archer => "focus/focus_icon_05",
        BarracksType.Artillery => "focus/focus_icon_07",
        _ => string.Empty,
    };

    /// <summary>
    /// Iron takes picture 26 and Stone 25, so the number cannot be worked out from the order here.
    /// A new resource kind needs its own case, or it falls through to the empty path.
    /// </summary>
    public static string ResourceGainIcon(ResourceType type) => type switch
    {
        ResourceType.Food => "focus/focus_icon_23",
        ResourceType.Wood => "focus/focus_icon_24",
        ResourceType.Iron => "focus/focus_icon_26",
        ResourceType.Stone => "focus/focus_icon_25",
        _ => string.Empty,
    };
}
