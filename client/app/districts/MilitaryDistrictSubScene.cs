using Varnis.Client.UI.District;

namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>The locked military district of the city; each entry opens with the district's intro.</summary>
public class MilitaryDistrictSubScene : DistrictSubScene
{
    public const string File = "districtscene/military_zone";

    public override string FileName => File;

    public override void Enter()
    {
        base.Enter();
        UiSystem.Required.Open<DistrictOpening>();
    }
}
