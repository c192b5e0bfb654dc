using Varnis.Data;

namespace Varnis.Client;

/// <summary>The tables only the client uses, on top of the shared ones. Its caches are made before the base's.</summary>
public sealed class ClientDataCaches : DataCaches
{
    public DataCache<AllianceResearchGroupUiData> AllianceResearchGroupUi { get; } = new();

    public DataCache<BarracksNPCData> BarracksNpc { get; } = new();

    public DataCache<BuildingHoverIconData> BuildingHoverIcon { get; } = new();

    public DataCache<CityInfoData> CityInfo { get; } = new();

    public DataCache<CityInfoOptionData> CityInfoOption { get; } = new();

    public DataCache<ColorData> Color { get; } = new();

    public DataCache<DialogData> Dialog { get; } = new();

    public DataCache<HallOfHeroData> HallOfHeroes { get; } = new();

    public DataCache<IconData> Icon { get; } = new();

    // The one table with a setter; nothing in the client loads it, so it stays empty.
    public DataCache<NamedData> Named { get; set; } = new();

    public DataCache<NpcData> Npc { get; } = new();

    public DataCache<QuestDialogData> QuestDialog { get; } = new();

    public DataCache<TutorialData> Tutorial { get; } = new();

    public DataCache<UnitTalkStringData> UnitTalkString { get; } = new();

    public DataCache<UniversalVendorData> UniversalVendor { get; } = new();
}
