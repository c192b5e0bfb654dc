using Engine.Objects;

namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>
/// A locked district of the city in its own engine scene, holding the district's script: entering shows its roots
/// (the script's controller starts the first time), leaving hides them and keeps the script where it was.
/// </summary>
public abstract class DistrictSubScene : SubScene
{
    public override void Enter()
    {
        base.Enter();
        foreach (var root in SceneRoots)
        {
            root.SetActive(true);
        }
    }

    public override void Exit()
    {
        base.Exit();
        foreach (var root in SceneRoots)
        {
            root.SetActive(false);
        }
    }
}
