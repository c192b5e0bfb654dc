namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>The locked alliance district of the city.</summary>
public class AllianceDistrictSubScene : DistrictSubScene
{
    public const string File = "districtscene/alliance_zone";

    public override string FileName => File;
}
