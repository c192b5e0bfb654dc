namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>The locked temple district of the city.</summary>
public class TempleDistrictSubScene : DistrictSubScene
{
    public const string File = "districtscene/temple_zone";

    public override string FileName => File;
}
