using Engine.Objects;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>The hero setting scene; it joins the kingdom scene only when something activates it.</summary>
public class HeroSettingSubScene : SubScene
{
    public const string HeroSettingObject = "hero_setting";

    private SceneObject? _made;

    public override string FileName => "scene/hero_setting";

    /// <summary>The scene's root named "hero_setting"; without one, an empty object made for it.</summary>
    public SceneObject GetHeroSettingObject() =>
        SceneManager.GetSceneByName(SceneName)?.GetRootObjects().FirstOrDefault(root => root.Name == HeroSettingObject)
        ?? (_made is { IsDestroyed: false } ? _made : _made = new SceneObject(HeroSettingObject));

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
}
