using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// What a march brings: its heroes and its troops by tier, highest first, with a count line as precise as the local
/// player's watchtower reads marches. The tier rows always carry exact counts; only the count line is blurred.
/// </summary>
public class TroopInfoEntry : SubUiBehaviour
{
    public const string HeroSet = "base_hero_set";
    public const string TroopListArea = "troop_list";
    public const string TroopList = "sys_troop_list";
    public const string NotPreciseArea = "sys_not_precise_area";
    public const string NotPreciseText = "sys_not_precise_text";
    public const string TroopInfoText = "sys_troop_info_text";
    public const string WholeTroopKey = "$str_ui_whole_troop";
    public const string UnreadKey = "$str_ui_troop_info";

    private HeroSquad? _heroSquad;

    public HeroSquad? HeroSquad
    {
        get => _heroSquad;
        set
        {
            _heroSquad = value;
            Redraw();
        }
    }

    /// <summary>The note under the count line for each watchtower reading; none where the count is exact.</summary>
    public static string? NoteKey(AlertFlagType? flag) => flag switch
    {
        AlertFlagType.None => "$str_ui_watchtower_troop_info_msg1",
        AlertFlagType.Abstract => "$str_ui_watchtower_troop_info_msg2",
        AlertFlagType.Sum => "$str_ui_watchtower_troop_info_msg3",
        _ => null,
    };

    /// <summary>How precisely the marches' troops are read: by the local player's watchtower; none without one.</summary>
    protected virtual AlertFlagType? TroopFlag => My.User?.BuildingCenter.Watchtower?.WatchTowerCenter.AlertTroopFlag;

    /// <summary>Whether the troops are listed by tier at this reading; this block always lists them exactly.</summary>
    protected virtual bool ListsTiers(AlertFlagType? flag) => true;

    /// <summary>Whether the note under the count line shows at this reading; this block keeps it hidden.</summary>
    protected virtual bool ShowsNote(AlertFlagType? flag) => false;

    protected override void OnInitialize()
    {
        Listener.HeroSquadListening = true;
        OnUpdate += Redraw;
    }

    /// <summary>Draws what the block shows beside the heroes and troops; called at each redraw, division or not.</summary>
    protected virtual void DrawExtras(HeroSquad squad)
    {
    }

    private void Redraw()
    {
        if (_heroSquad is not { } squad)
        {
            return;
        }

        DrawExtras(squad);
        UpdateHeroData(squad);
        UpdateTroopData(squad);
    }

    // Without a division the heroes and troops shown stay as they were.
    private void UpdateHeroData(HeroSquad squad)
    {
        if (squad.DivisionCenter.Active?.Record is not { } division)
        {
            Logger.WriteErrorLine("TroopInfoEntry_UpdateHeroData >> HeroSquad.DivisionCenter.Active is null.");
            return;
        }

        Find<BaseHeroSet>(HeroSet)?.Set([.. division.Heroes.Select(static hero => (Hero)ImitatedHero.CreateFrom(hero.HeroDataKey, hero.StarClass, hero.Level))]);
    }

    private void UpdateTroopData(HeroSquad squad)
    {
        if (squad.DivisionCenter.Active?.Record is not { } division)
        {
            Logger.WriteErrorLine("TroopInfoEntry_UpdateTroopData >> HeroSquad.DivisionCenter.Active is null.");
            return;
        }

        var flag = TroopFlag;
        // The rows go at the end of the frame; hidden at once, a redraw in the same frame does not show them twice.
        foreach (var stale in List.GetAllEntries<TroopByTierEntry>(TroopList))
        {
            stale.SceneObject.SetActive(false);
        }

        List.Clear<TroopByTierEntry>(TroopList);
        foreach (var group in (ListsTiers(flag) ? division.Troops : [])
            .Select(static troop => UiHelper.ConvertTroopKeyToTroopDisplayElement(troop.DataKey, troop.Count))
            .Where(static element => element.TroopData is not null)
            .GroupBy(static element => element.TroopData!.Tier)
            .OrderByDescending(static group => group.Key))
        {
            List.Add<TroopByTierEntry>(TroopList, added => added.TroopDataByTierGroup = group)?.Open();
        }

        SetActive(TroopListArea, true);
        SetActive(NotPreciseArea, ShowsNote(flag));
        DrawCount(squad.DivisionCenter.TotalTroopCount, flag);
    }

    private void DrawCount(long total, AlertFlagType? flag)
    {
        if (flag == AlertFlagType.None)
        {
            SetLabelLocalString(TroopInfoText, UnreadKey);
        }
        else
        {
            var shown = flag == AlertFlagType.Abstract ? UiHelper.GetApproximatelyTroopCount(total) : total.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetLabelLocalString(TroopInfoText, WholeTroopKey, shown);
        }

        if (NoteKey(flag) is { } note)
        {
            SetLabelLocalString(NotPreciseText, note);
        }
    }
}
