/*
 * Draws the tag from the building behind the attached buddy, which the Building property resolves
 * again on each use. Activation needs that building: it fetches the mark component, writes the
 * name and sets the opening font size. Each update then runs Redraw, which takes the holding state
 * from the building's HeroSquadCenter and turns it into text through StateKey. Zoom changes touch
 * the font size alone.
 */
using Engine.Graphics;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The name tag over an alliance building: its name in the colour of how the player stands to its alliance, and who
/// holds it (vacant, its own alliance, or another, whose mark it then shows in red).
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldAllianceBuildingTag : KingdomUiBehaviour
{
    public const string NameText = "sys_name_text";
    public const string StateText = "sys_current_state";
    public const string EnemyTag = "sys_enemy_tag";
    public const string MarkBlock = "base_alliance_mark";
    public const string VacantKey = "$str_ui_alliance_building_status_vacant";
    public const string NotCompletedKey = "$str_label_building_not_completed";
    public const string AllyKey = "$str_ui_alliance_building_status_ally";
    public const string MakingKey = "$str_ui_alliance_make_building";
    public const string EnemyKey = "$str_ui_alliance_building_status_enemy";

    private const float OpeningFontSize = 14f;

    /// <summary>
    /// Looked up at activation; it stays null if the block has no such component, and Redraw then
    /// skips the mark.
    /// </summary>
    private BaseAllianceMark? _baseMark;

    /// <summary>The state text of a holding state, without its brackets.</summary>
    public static string StateKey(int state, bool built) => state switch
    {
        AllianceBuildingHeroSquadCenter.Held => built ? AllyKey : MakingKey,
        AllianceBuildingHeroSquadCenter.HeldByOthers => EnemyKey,
        _ => built ? VacantKey : NotCompletedKey,
    };

    /// <summary>
    /// Null for a buddy of another kind or one that is no longer valid; Redraw then leaves the tag
    /// as it stands.
    /// </summary>
    private AllianceBuilding? Building => Buddy is IBuddyAllianceBuilding { Valid: true } buddy ? buddy.Value : null;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceBuildingListening = true;
        FieldZoomChanged = true;
        // Scales from the fixed opening size, not from the label's current one, so repeated
        // zooming does not compound: a factor of 0.5 gives 7 each time.
        OnViewLayerZoomChanged += zoomRate => SetFontSize(BuildingTagName.FontFactor(zoomRate) * OpeningFontSize);
        OnActivated += () =>
        {
            if (Building is not { } building)
            {
                return false;
            }

            _baseMark = Find<BaseAllianceMark>(MarkBlock);
            SetLabelPlainText(NameText, building.DisplayName);
            SetFontSize(OpeningFontSize);
            return true;
        };
        OnUpdate += Redraw;
    }

    private void SetFontSize(float size)
    {
        if (Find<Engine.UI.TextLabel>(NameText) is { } label)
        {
            label.FontSize = size;
        }
    }

    private void Redraw()
    {
        if (Building is not { } building)
        {
            return;
        }

        SetLabelColor(NameText, building.NameColor);
        var state = building.HeroSquadCenter.StationedStateOnBuilding;
        var text = LocaleStringSystem.Text(StateKey(state, building.Record.Built));
        SetActive(EnemyTag, state == AllianceBuildingHeroSquadCenter.HeldByOthers);
        // An empty building shows its text without brackets, whether built (VacantKey) or not
        // (NotCompletedKey), and has no mark to look for, so it ends here.
        if (state == AllianceBuildingHeroSquadCenter.Empty)
        {
            SetLabelColor(StateText, Color.White);
            SetLabelPlainText(StateText, text);
            return;
        }

        // The mark is reached through the leading squad's user, and each link can be missing; the
        // block is then left untouched, while the state text below is still drawn.
        if (state == AllianceBuildingHeroSquadCenter.HeldByOthers
            && building.HeroSquadCenter.Leader?.UserCenter.Active?.AllianceMarkCenter.Active is { } mark)
        {
            _baseMark?.Set(mark);
        }

        SetLabelColor(StateText, state == AllianceBuildingHeroSquadCenter.HeldByOthers ? UiLook.Danger : Color.White);
        SetLabelPlainText(StateText, "(" + text + ")");
    }
}
