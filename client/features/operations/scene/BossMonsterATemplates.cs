/*
 * Registers, under fixed paths, the templates from which boss and minion views, the territory
 * decal and the web line are built. Register fills the registry in one pass and has to run before
 * a path is asked for. Bosses share one animator controller and minions another, so a change to a
 * clip reaches all four models of its group.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The stand-in models of the world bosses (one per map quarter) and their minions, each a plain shape with the
/// animator their views drive, the boss's territory decal and the web line from a minion to its boss.
/// </summary>
[TemplateSet]
public static class BossMonsterATemplates
{
    /// <summary>
    /// Only the prefix of a path: bosses add a two-digit quarter, as in "bossmonstera_01", while
    /// minions add a bare digit, as in "minion_1".
    /// </summary>
    public const string BossRoot = "kingdom/bossmonstera/bossmonstera_";
    public const string MinionRoot = "kingdom/bossmonstera/minion_";

    /// <summary>How long the boss's escape plays.</summary>
    public const float EscapeSeconds = 2f;

    private static readonly Color BossColour = new(0.35f, 0.2f, 0.45f);
    private static readonly Color MinionColour = new(0.5f, 0.3f, 0.55f);

    /// <summary>
    /// Each entry ends with its length in seconds. The escape takes its name and length from shared
    /// constants, so the clip cannot drift from what the view triggers.
    /// </summary>
    private static readonly AnimatorController BossMoves = TriggeredClips.Create(
        "boss_monster_a", ("attack_2_loop", "attack_2_loop", 1f), ("attack_2", "attack_2", 1.2f), ("stay", "stay", 1f), (BossMonsterABehaviour.EscapeClip, BossMonsterABehaviour.EscapeClip, EscapeSeconds));

    private static readonly AnimatorController MinionMoves = TriggeredClips.Create(
        "boss_monster_a_minion", ("death", "death", 0.8f), ("death_end", "death_end", 0.5f), ("stay", "stay", 1f), ("hit", "hit", 0.4f));

    public static void Register()
    {
        foreach (var quarter in (string[])["01", "02", "03", "04"])
        {
            TemplateRegistry.Register(BossRoot + quarter, b => b
                .WithAnimator(BossMoves)
                .Child("body", c => c.At(SiteModelTemplates.BlockMiddle + new Vector3(0f, 0.9f, 0f))
                    .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, BossRoot + quarter, new Vector3(2.4f, 1.8f, 2.4f), BossColour))));
        }

        // Keys run from 1 to 4 without a leading zero, unlike the bosses' quarters, so the two
        // loops cannot share their suffixes.
        for (var key = 1; key <= 4; key++)
        {
            // Built inside the loop body so that each lambda captures its own path; the loop
            // variable is one variable for all turns and would read 5 in a lambda run after the
            // loop.
            var path = MinionRoot + key;
            TemplateRegistry.Register(path, b => b
                .WithAnimator(MinionMoves)
                .Child("body", c => c.At(SiteModelTemplates.BlockMiddle + new Vector3(0f, 0.45f, 0f))
                    .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, path, new Vector3(1.1f, 0.9f, 1.1f), MinionColour))));
        }

        // Lifted 0.02 above its root so that the flat plane does not flicker against ground at the
        // same height, and drawn at 0.3 alpha to let that ground show through.
        TemplateRegistry.Register(BossMonsterABehaviour.TerritoryPath, b => b
            .Child("decal", c => c.At(new Vector3(0f, 0.02f, 0f))
                .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, BossMonsterABehaviour.TerritoryPath, new Vector3(9f, 0f, 9f), BossColour with { A = 0.3f }))));
        TemplateRegistry.Register(BossMonsterAMinionBehaviour.WebPath, b => b
            .With<LineRenderer>(l =>
            {
                // Only the number of points is set here, not where they lie. With world space off,
                // they are read relative to the line's own object and move along with it.
                l.PositionCount = 2;
                l.UseWorldSpace = false;
                l.Width = 0.12f;
                l.StartColor = new Color(0.9f, 0.9f, 0.95f, 0.8f);
                l.EndColor = new Color(0.9f, 0.9f, 0.95f, 0.4f);
            }));
    }
}
