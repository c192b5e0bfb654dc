using Engine.Objects;
using Engine.Scenes;
using Engine.World;

namespace Varnis.Client;

/// <summary>The hero setting scene; it joins the kingdom scene only when something activates it.</summary>
public class HeroSettingSubScene : SubScene
{
    public const string HeroSettingObject = "hero_setting";

    private SceneObject? _made;

    public override string FileName => "scene/hero_setting";

    public override Camera? MainCamera => HeroSettingCameraBehaviour.MainCamera;

    /// <summary>The scene's root named "hero_setting"; without one, an object made for it carrying the hero setting component.</summary>
    public SceneObject GetHeroSettingObject() =>
        SceneManager.GetSceneByName(SceneName)?.GetRootObjects().FirstOrDefault(root => root.Name == HeroSettingObject)
        ?? (_made is { IsDestroyed: false } ? _made : _made = MakeHeroSettingObject());

    public override void Enter()
    {
        base.Enter();
        GetHeroSettingObject().SetActive(true);
    }

    public override void Exit()
    {
        base.Exit();
        GetHeroSettingObject().SetActive(false);
    }

    private static SceneObject MakeHeroSettingObject()
    {
        var made = new SceneObject(HeroSettingObject);
        made.AddComponent<HeroSettingBehaviour>();
        return made;
    }
}
