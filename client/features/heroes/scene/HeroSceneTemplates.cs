using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The hero scenes' one-shot effects, each a short glow: the hero status scene's level-up, skill point and grade
/// (star-up), and the hero setting stage's change of hero and reinforcement.
/// </summary>
[TemplateSet]
public static class HeroSceneTemplates
{
    public const string LevelUpEffect = "effect/common/3d/fx_levelup_01";
    public const string SkillUpEffect = "effect/common/3d/fx_skill_up_01";
    public const string GradeUpEffect = "effect/common/3d/fx_gradeup_01";

    public static void Register()
    {
        Burst(LevelUpEffect, new Vector3(1.6f, 2.6f, 1.6f), new Color(0.5f, 1f, 0.55f, 0.35f), 1.2f);
        Burst(SkillUpEffect, new Vector3(1.2f, 1.2f, 1.2f), new Color(0.5f, 0.8f, 1f, 0.4f), 1f);
        Burst(GradeUpEffect, new Vector3(2f, 3f, 2f), new Color(1f, 0.85f, 0.35f, 0.4f), 1.7f);
        Burst(HeroSettingBehaviour.ChangeEffect, new Vector3(1.6f, 0.4f, 1.6f), new Color(0.55f, 0.8f, 1f, 0.45f), 0.8f);
        Burst(HeroSettingBehaviour.ReinforceEffect, new Vector3(1.2f, 1.2f, 1.2f), new Color(1f, 0.75f, 0.35f, 0.4f), 1.2f);
    }

    private static void Burst(string path, Vector3 size, Color colour, float seconds) =>
        TemplateRegistry.Register(path, b => b
            .With<ParticleSystem>(p =>
            {
                p.Loop = false;
                p.Duration = seconds;
                p.EmissionRate = 0f;
            })
            .Child("glow", c => c.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, path, size, colour))));
}
