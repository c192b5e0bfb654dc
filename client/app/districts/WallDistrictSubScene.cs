namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>The locked wall district of the city.</summary>
public class WallDistrictSubScene : DistrictSubScene
{
    public const string File = "districtscene/wall_zone";

    public override string FileName => File;
}
