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
        // Start-up, sign-in and scene changes also run while the services are still coming up or already going, and in
        // tests that start only some of them: without the window registry, that step is skipped.
        UiSystem.Instance?.Open<DistrictOpening>();
    }
}
