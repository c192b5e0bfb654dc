using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One kind of alliance building in the territory window. With the alliance's building of that kind: its state
/// (rising, damaged, being pulled down, garrisoned at full), durability, the time left and where it stands. Without
/// one: the build button, or why the alliance may not build it now.
/// </summary>
public sealed class AllianceBuildingCard : SubUiBehaviour
{
    public const string NameText = "sys_name_txt";
    public const string Illustration = "sys_illust_img";
    public const string Images = "sys_images";
    public const string NoImage = "sys_no_img";
    public const string BuildButton = "sys_build_btn";
    public const string BuildText = "sys_ok_txt";
    public const string Dimmed = "sys_dimed";
    public const string DimmedText = "sys_dimed_txt";
    public const string DurabilitySlider = "sys_durability";
    public const string DurabilityText = "sys_durability_value_txt";
    public const string RemainFullText = "sys_remain_durability_txt";
    public const string RemainDemolishText = "sys_remain_demolish_txt";
    public const string StateBuild = "sys_state_build";
    public const string StateDamaged = "sys_state_damaged";
    public const string StateDemolish = "sys_state_demolish";
    public const string StateStationed = "sys_state_stationed";
    public const string Position = "sys_position";
    public const string LocationButton = "sys_location_button";
    public const string BuildKey = "$str_ui_alliance_territory_build";
    public const string RemainFullKey = "$str_timeformat_remain_time_to_max";
    public const string RemainDemolishKey = "$str_timeformat_remain_time_to_demolish";
    public const string DemolishWarningKey = "$str_ui_alliance_building_demolish_warning";
    public const string DemolishSound = "audio/sfx/alert/demolish_building";

    private static readonly string[] Markers = [StateBuild, StateDamaged, StateDemolish, StateStationed];

    public Alliance? Alliance { get; set; }

    public AllianceBuildingData? Data { get; set; }

    public User? User { get; set; }

    /// <summary>The alliance's building of this kind; none when it has not placed one.</summary>
    public AllianceBuilding? AllianceBuilding => Data is { } row ? Alliance?.AllianceBuildingCenter.FindByData(row) : null;

    /// <summary>The state marker a building shows; none for a building nobody works on at full or held by others at zero.</summary>
    public static string? Marker(int state, int durability, int full) => state switch
    {
        AllianceBuildingHeroSquadCenter.Held => durability < full ? StateBuild : StateStationed,
        AllianceBuildingHeroSquadCenter.Empty when durability < full => StateDamaged,
        AllianceBuildingHeroSquadCenter.HeldByOthers when durability > 0 => StateDemolish,
        _ => null,
    };

    /// <summary>
    /// Whether the time until the building is whole shows: while its own garrison's stay runs and it is not whole yet. A
    /// garrison stays on a whole building for as long as it likes, and its stay says nothing about the building then.
    /// </summary>
    public static bool ShowsTimeToFull(int state, bool stayEnded, int durability, int full) =>
        state == AllianceBuildingHeroSquadCenter.Held && !stayEnded && durability < full;

    /// <summary>The localized remaining-time text, in the client's usual time format.</summary>
    public static string RemainText(string key, TimeSpan remain) =>
        string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), UiHelper.ConvertDateToString(remain));

    /// <summary>Centres the map on the alliance's building of this kind.</summary>
    public void Goto()
    {
        if (AllianceBuilding is { } building)
        {
            KingdomObjectSelectionHelper.FocusTo(building);
        }
    }

    /// <summary>Asks before pulling the building down, then sends the request.</summary>
    public void OnRedButtonClick()
    {
        if (AllianceBuilding is not { } building)
        {
            return;
        }

        var id = building.Record.InstanceId;
        UiSystem.Required.ShowOkCancelMessage(DemolishWarningKey, () =>
        {
            PlaySound(DemolishSound);
            Send(new Packets.AllianceBuildingDemolish { InstanceId = id });
        });
    }

    protected override void OnInitialize()
    {
        Listener.AllianceBuildingListening = true;
        OnUpdate += Redraw;
        OnDraw += Follow;
    }

    private void Redraw()
    {
        if (Data is not { } row)
        {
            return;
        }

        SetLabelText(NameText, LocaleStringSystem.Text(row.DisplayName ?? string.Empty));
        DrawPicture(row);
        foreach (var each in Markers)
        {
            SetActive(each, false);
        }

        SetActive(BuildButton, false);
        SetActive(LocationButton, false);
        SetActive(DurabilitySlider, false);
        SetActive(Dimmed, false);
        if (AllianceBuilding is not { } building)
        {
            DrawBuildable(row);
            return;
        }

        SetActive(DurabilitySlider, true);
        SetActive(LocationButton, true);
        SetSliderMinMax(DurabilitySlider, 0f, row.BaseDurability);
        var state = building.HeroSquadCenter.StationedStateOnBuilding;
        var durability = building.DurabilityCenter.Durability;
        var ended = building.DurabilityCenter.IsEnd;
        SetActive(RemainFullText, ShowsTimeToFull(state, ended, durability, row.BaseDurability));
        SetActive(RemainDemolishText, state == AllianceBuildingHeroSquadCenter.HeldByOthers && !ended);
        if (Marker(state, durability, row.BaseDurability) is { } marker)
        {
            SetActive(marker, true);
        }

        SetLabelText(Position, string.Format(CultureInfo.InvariantCulture, "<link=goto><u>x : {0} y : {1}</u></link>", building.Record.Hex.X, building.Record.Hex.Y));
        DrawDurability(row, building);
    }

    private void DrawBuildable(AllianceBuildingData row)
    {
        var member = Alliance?.AllianceMemberCenter.FindByUserInstanceId(User?.Record.InstanceId ?? 0);
        try
        {
            AllianceBuildingValidator.EnsureBuildable(Alliance, row, member);
            SetActive(BuildButton, true);
            SetLabelText(BuildText, LocaleStringSystem.Text(BuildKey));
        }
        catch (ClientException refused)
        {
            SetActive(Dimmed, true);
            SetLabelText(DimmedText, LocaleStringSystem.Text(refused.Text));
        }
    }

    private void DrawPicture(AllianceBuildingData row)
    {
        var hasIcon = !string.IsNullOrEmpty(row.IconPath);
        SetActive(Illustration, hasIcon);
        SetActive(Images, !hasIcon);
        var matched = false;
        if (hasIcon)
        {
            SetImage(Illustration, row.IconPath);
        }
        else if (Find(Images) is { } images)
        {
            var wanted = "sys_" + (row.PrefabPath ?? string.Empty).Split('/')[^1];
            foreach (var child in images.Children)
            {
                child.SetActive(child.Name == wanted);
                matched |= child.Name == wanted;
            }
        }

        SetActive(NoImage, !hasIcon && !matched);
    }

    // While squads stand on the building its durability moves with their stationed phase.
    private void Follow()
    {
        if (Data is { } row && AllianceBuilding is { } building && building.HeroSquadCenter.StationedAll.Any())
        {
            DrawDurability(row, building);
            var state = building.HeroSquadCenter.StationedStateOnBuilding;
            var remain = building.DurabilityCenter.RemainTime;
            SetActive(RemainFullText, ShowsTimeToFull(state, building.DurabilityCenter.IsEnd, building.DurabilityCenter.Durability, row.BaseDurability));
            if (state != AllianceBuildingHeroSquadCenter.HeldByOthers || building.DurabilityCenter.IsEnd)
            {
                SetLabelText(RemainFullText, RemainText(RemainFullKey, remain));
            }
            else
            {
                SetLabelText(RemainDemolishText, RemainText(RemainDemolishKey, remain));
            }
        }
    }

    private void DrawDurability(AllianceBuildingData row, AllianceBuilding building)
    {
        var durability = building.DurabilityCenter.Durability;
        SetSlideValue(DurabilitySlider, durability);
        SetLabelText(DurabilityText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", durability, row.BaseDurability));
    }
}
