/*
 * Chooses which research popup is on screen from the state of the selected research, which is kept
 * in UiParameterContainer and written here by StatePopup. StatePopup makes the full choice; the
 * handlers for experience, level, level-up and request events react to later changes, most of them
 * only when the research concerned is the selected one. Selection is compared by reference, so an
 * equal copy of a research would not count. When the player is left without an alliance, the
 * windows close and the stored researches are removed.
 */
using System.Globalization;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// Routes the player to the research popup that fits a research's state, opens and closes the category windows, and
/// swaps the open popup when the selected research, the alliance's running research or the player's alliance changes.
/// </summary>
public static class AllianceResearchHelper
{
    public const string StartedNoticeKey = "$str_ui_unable_donation_research_start";
    public const string RecommendTextKey = "$str_ui_msg_donation_reward_recommend";
    public const string RecommendColor = "alliance_research_recommend_bonus_text";
    public const string ResearchingKey = "$str_ui_research_ing2";

    private static UiSystem Ui => UiSystem.Required;

    private static AllianceResearch? Selected => UiParameterContainer.AllianceResearch;

    private static Alliance? MyAllianceActive => My.User?.AllianceCenter.Active;

    /// <summary>The research the game proposes for recommending: of the donable ones, the smallest priority, then the lowest level, then the smallest key.</summary>
    public static AllianceResearch? Recommendation =>
        GameManager.Required.Managers.AllianceResearchManager is { } researches
            ? AllianceResearchRules.Proposal(researches.All.Where(static research => research.Donable), static research =>
                (research.Data?.PriorityValue ?? int.MaxValue, research.Record.Level, research.Data?.Key ?? research.Record.DataKey))
            : null;

    /// <summary>
    /// The bonus is formatted first as a coloured percentage and then placed into the localized
    /// sentence. P0 multiplies by 100 and drops decimals, so a RecommendBonus of 0.05 reads as +5%
    /// with the culture's percent spacing. Without an alliance the text is empty.
    /// </summary>
    public static string RecommendBonus
    {
        get
        {
            if (MyAllianceActive is not { } alliance)
            {
                return string.Empty;
            }

            var bonus = string.Format(CultureInfo.CurrentCulture, "<color={0}>+{1:P0}</color>", ColorTable.GetHtmlString(RecommendColor), alliance.ResearchCenter.RecommendBonus);
            return string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(RecommendTextKey), bonus);
        }
    }

    /// <summary>
    /// The record still holds the level reached so far, so one is added to name the level in
    /// progress: a running research at level 3 is shown as 4.
    /// </summary>
    public static string ResearchingSkillName =>
        MyAllianceActive?.ResearchCenter.ResearchingSkill is { } research
            ? string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ResearchingKey), research.Record.Level + 1, research.DisplayName)
            : string.Empty;

    /// <summary>
    /// Opening and closing by category both go through this mapping, and a category without an arm
    /// makes both do nothing. A window added here must also be added to the list in
    /// AllianceResearchHelper_OnAllianceChanged, which does not use the mapping.
    /// </summary>
    public static Type? CategoryWindow(AllianceResearchCategoryType category) => category switch
    {
        AllianceResearchCategoryType.Army => typeof(AllianceResearchArmyWindow),
        AllianceResearchCategoryType.Development => typeof(AllianceResearchDevelopmentWindow),
        AllianceResearchCategoryType.Cooperation => typeof(AllianceResearchCooperationWindow),
        AllianceResearchCategoryType.Territory => typeof(AllianceResearchTerritoryWindow),
        _ => null,
    };

    public static void OpenByCategory(AllianceResearchCategoryType category)
    {
        if (CategoryWindow(category) is { } type)
        {
            Ui.Open(type);
        }
    }

    public static void CloseByCategory(AllianceResearchCategoryType category)
    {
        if (CategoryWindow(category) is { } type)
        {
            Ui.Close(type);
        }
    }

    /// <summary>Back from the resource gain window: the selected research's tree, then its donation popup.</summary>
    public static void OpenDonationPopupWithSkillCategoryPopup()
    {
        // A research that no tree cell names, or no selection at all, skips the tree, and the
        // donation popup opens alone.
        if (Selected?.UiData is { } cell)
        {
            OpenByCategory(cell.Category);
        }

        Ui.Open<AllianceResearchDonationPopup>();
    }

    /// <summary>Opens the popup of the research's state: mastered, running, ready to start, open for donations or locked.</summary>
    public static void StatePopup(AllianceResearch? research)
    {
        if (research is null)
        {
            return;
        }

        // Set before any popup opens, because the later handlers compare against this slot. It
        // stays set even when the method returns below without opening anything; a null research
        // leaves the earlier selection in place.
        UiParameterContainer.AllianceResearch = research;
        // Tested ahead of the alliance check, so the mastered popup opens even when no active
        // alliance is found.
        if (research.MasterState)
        {
            Ui.Open<AllianceResearchMasterPopup>();
            return;
        }

        if (My.User is null || MyAllianceActive is not { } alliance)
        {
            return;
        }

        // Both tests are needed: the alliance may be running a different research, and then this
        // one is judged by its own conditions below.
        if (alliance.ResearchCenter.Doing && ReferenceEquals(alliance.ResearchCenter.ResearchingSkill, research))
        {
            Ui.Open<AllianceResearchProgressingPopup>();
        }
        else if (research.LevelUpCenter.ResearchCondition)
        {
            // Full experience leads to the start request, anything less to donations. Swap is used
            // because the other popup of the pair may still be open from before the experience
            // changed.
            if (research.MaxExpState)
            {
                Swap<AllianceResearchDonationPopup, AllianceResearchRequestPopup>();
            }
            else
            {
                Swap<AllianceResearchRequestPopup, AllianceResearchDonationPopup>();
            }
        }
        else
        {
            Ui.Open<AllianceResearchLockedPopup>();
        }
    }

    /// <summary>
    /// Returns true even without a user, when there is nothing to update.
    /// </summary>
    public static bool AllianceResearchHelper_OnActive()
    {
        My.User?.AllianceResearchCenter.UpdatePreviousRecommend();
        return true;
    }

    /// <summary>
    /// Subscribed by each AllianceResearchDonationCenter, so it also runs for researches that are
    /// not selected. It only exchanges a popup already on screen and never opens one on its own:
    /// when a donation fills the experience, a visible donation popup becomes the request popup,
    /// and the reverse happens if the experience is no longer full.
    /// </summary>
    public static void AllianceResearchHelper_OnExpChanged(AllianceResearch research)
    {
        if (!ReferenceEquals(research, Selected))
        {
            return;
        }

        var ui = Ui;
        if (ui.IsVisible<AllianceResearchDonationPopup>() && research.MaxExpState)
        {
            Swap<AllianceResearchDonationPopup, AllianceResearchRequestPopup>();
        }
        else if (ui.IsVisible<AllianceResearchRequestPopup>() && !research.MaxExpState)
        {
            Swap<AllianceResearchRequestPopup, AllianceResearchDonationPopup>();
        }
    }

    // The popup that follows a level change is the one of the research's new state: the next level may be locked.
    public static void AllianceResearchHelper_OnLevelChanged(AllianceResearch research)
    {
        if (!ReferenceEquals(research, Selected))
        {
            return;
        }

        var ui = Ui;
        Type[] shown = [typeof(AllianceResearchProgressingPopup), typeof(AllianceResearchDonationPopup), typeof(AllianceResearchMasterPopup), typeof(AllianceResearchLockedPopup)];
        // With none of these popups visible the level change opens nothing, so the player is not
        // interrupted elsewhere.
        if (shown.FirstOrDefault(type => ui.IsVisible(type)) is not { } visible)
        {
            return;
        }

        // The old popup closes first, since StatePopup mostly opens without closing. After the
        // last level, for example, the progress popup goes and the mastered one takes its place.
        ui.Close(visible);
        StatePopup(research);
    }

    public static void AllianceResearchHelper_OnLevelUpBegin(Alliance alliance, AllianceResearch? research)
    {
        if (research is null || !ReferenceEquals(research, Selected))
        {
            return;
        }

        var ui = Ui;

        // An open OkMessage is replaced by the notice; if none is open, no notice is shown.
        if (ui.IsVisible<OkMessage>())
        {
            ui.Close<OkMessage>();
            ui.ShowMessage(StartedNoticeKey);
        }

        if (ui.IsVisible<AllianceResearchRequestPopup>())
        {
            Swap<AllianceResearchRequestPopup, AllianceResearchProgressingPopup>();
        }
    }

    /// <summary>
    /// Unlike the other level handlers, this one does not compare with the selection: the visible
    /// progress popup is the condition. The finished research becomes the selected one through
    /// StatePopup; if none is given, the current selection is used, and if that is null too, the
    /// popup just closes.
    /// </summary>
    public static void AllianceResearchHelper_OnLevelUpComplete(Alliance alliance, AllianceResearch? research)
    {
        var ui = Ui;
        if (!ui.IsVisible<AllianceResearchProgressingPopup>())
        {
            return;
        }

        ui.Close<AllianceResearchProgressingPopup>();
        StatePopup(research ?? Selected);
    }

    public static void AllianceResearchHelper_OnRequestSucceeded(Packet? packet)
    {
        switch (packet)
        {
            // The guard covers both donation packets. While the experience is short of full, no
            // case matches and the donation popup stays open for another donation.
            case AllianceResearchDonationByGold or AllianceResearchDonationByResources when Selected is { MaxExpState: true }:
                Swap<AllianceResearchDonationPopup, AllianceResearchRequestPopup>();
                break;
            // Swaps only once the alliance already shows the selected research as running. If that
            // state arrives after the reply, AllianceResearchHelper_OnLevelUpBegin makes the same
            // swap.
            case AllianceResearchLevelUp when MyAllianceActive?.ResearchCenter is { Doing: true } center && Selected is { } selected && ReferenceEquals(center.ResearchingSkill, selected):
                Swap<AllianceResearchRequestPopup, AllianceResearchProgressingPopup>();
                break;
        }
    }

    /// <summary>Outside an alliance every research window closes and the researches are forgotten.</summary>
    public static void AllianceResearchHelper_OnAllianceChanged(IEnumerable<User> users)
    {
        // Judged by the player's own record: the alliance's record may not have arrived yet.
        if (My.User is not { } me || !users.Contains(me) || me.Record.AllianceInstanceId != 0)
        {
            return;
        }

        var ui = Ui;
        ui.Close<AllianceResearchRequestPopup>();
        ui.Close<AllianceResearchLockedPopup>();
        ui.Close<AllianceResearchProgressingPopup>();
        ui.Close<AllianceResearchMasterPopup>();
        ui.Close<AllianceResearchDonationPopup>();
        ui.Close<AllianceResearchArmyWindow>();
        ui.Close<AllianceResearchCooperationWindow>();
        ui.Close<AllianceResearchDevelopmentWindow>();
        ui.Close<AllianceResearchTerritoryWindow>();
        ui.Close<AllianceResearchMainWindow>();

        // Without this, Recommendation, which reads all stored researches, could still propose one
        // from the alliance just left.
        GameManager.Required.Managers.AllianceResearchManager.RemoveAll();
    }

    /// <summary>
    /// Closes before opening and does not check that TClose is visible; StatePopup calls it without
    /// knowing.
    /// </summary>
    private static void Swap<TClose, TOpen>()
        where TClose : UiBehaviour
        where TOpen : UiBehaviour
    {
        Ui.Close<TClose>();
        Ui.Open<TOpen>();
    }
}
