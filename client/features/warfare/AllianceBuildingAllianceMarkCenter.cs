namespace Varnis.Client;

/// <summary>The owning alliance's mark, the flag model it stands on, and the news that its banner or emblem changed.</summary>
public sealed class AllianceBuildingAllianceMarkCenter(AllianceBuilding owner)
{
    public const long FortKey = 1;
    public const string FortFlagPath = "field_object_root/alliancemark/alliance_fort_allianceflag";
    public const string TowerFlagPath = "field_object_root/alliancemark/alliance_tower_allianceflag";

    public event Action<AllianceBuilding, AllianceMark>? OnBannerChanged;

    public event Action<AllianceBuilding, AllianceMark>? OnEmblemChanged;

    public AllianceMark? Active => GameManager.Required.Managers.AllianceMarkManager.FindByAllianceInstanceId(owner.Record.AllianceInstanceId);

    /// <summary>The flag of a fort or a tower; none for other kinds or an alliance without a mark.</summary>
    public string PrefabPath => Active is null ? string.Empty : owner.Record.DataKey switch
    {
        FortKey => FortFlagPath,
        >= 2 and <= 5 => TowerFlagPath,
        _ => string.Empty,
    };

    public void UpdateBanner(AllianceBuilding building, AllianceMark mark) => OnBannerChanged?.Invoke(building, mark);

    public void UpdateEmblem(AllianceBuilding building, AllianceMark mark) => OnEmblemChanged?.Invoke(building, mark);
}
