/*
 * Registers the templates from which march views are built, each under the path that names it.
 * Register is the entry point: it passes paths, sizes and colours to small helpers, and each
 * helper hands TemplateRegistry a lambda that describes the object tree for a builder. Formation
 * roots, row objects and soldiers are separate templates that share one set of measures, so a
 * change to the row spacing moves the rows and the ranged anchors together. Solid bodies go
 * through Shape, which lifts them by half their height to stand on the ground of their parent.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.TA;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The stand-in models of marches: the formation roots with their anchors, the melee and ranged row objects with
/// their slots, the sprite soldiers of each kind, the leader, the collector and scout, the route lines and their
/// marks by side, the trail and summoning effects, and the monster squads, each a plain shape in the thing's colour.
/// </summary>
[TemplateSet]
public static class MarchTemplates
{
    /// <summary>
    /// Used by Rows for the depth of each row and by Root for the ranged anchors, which keeps the
    /// ranged rows clear of the melee rows when it changes.
    /// </summary>
    public const float RowSpacing = 0.4f;

    /// <summary>
    /// Sideways places, 0.3 apart and even about the middle, so a row stays centred behind its
    /// leader. The arrays are shared by the row templates and must only be read.
    /// </summary>
    private static readonly float[] FourSlots = [-0.45f, -0.15f, 0.15f, 0.45f];
    private static readonly float[] TwoSlots = [-0.27f, 0.27f];

    // Named once: a row object is built anew for every formation that comes into view.
    private static readonly string[] RowNames = ["row1", "row2", "row3", "row4"];
    /// <summary>
    /// Its length is the most slots a row can have: a longer array of places would run past the
    /// names in Rows.
    /// </summary>
    private static readonly string[] SlotNames = ["slot1", "slot2", "slot3", "slot4"];

    /// <summary>
    /// Paths come from the constants and methods of the classes that own them where there are any,
    /// so a renamed path stays the same on both sides.
    /// </summary>
    public static void Register()
    {
        // The depth is the number of melee rows the ranged anchors leave room for. It doesn't
        // change the row objects, which have four rows under either root.
        Root(TroopModelBehaviour.RootLarge, meleeDepth: 4);
        Root(TroopModelBehaviour.RootSmall, meleeDepth: 2);
        foreach (var path in new[] { TroopModelBehaviour.MeleeRow, TroopModelBehaviour.MeleeRowLose })
        {
            // Every melee row has four places, 4 x 4 = 16 in all, and the second path gets the
            // same layout.
            TemplateRegistry.Register(path, b => Rows(b.With<TroopsMelee>(), static _ => FourSlots));
        }

        foreach (var path in new[] { TroopModelBehaviour.RangeRow, TroopModelBehaviour.RangeRowLose })
        {
            // Rows 1 and 2 have four places, rows 3 and 4 have two: 4 + 4 + 2 + 2 = 12.
            TemplateRegistry.Register(path, b => Rows(b.With<TroopsRange>(), static row => row <= 2 ? FourSlots : TwoSlots));
        }

        // Sizes are width, height and depth. A footman 0.16 wide leaves 0.14 to the next of the
        // slots 0.3 apart, and a rider 0.38 deep just fits the 0.4 between rows.
        Unit(TroopsMelee.FootmanTemplate, PrimitiveShape.Cylinder, new Vector3(0.16f, 0.38f, 0.16f), new Color(0.55f, 0.6f, 0.72f));
        Unit(TroopsMelee.RiderTemplate, PrimitiveShape.Box, new Vector3(0.18f, 0.34f, 0.38f), new Color(0.55f, 0.38f, 0.22f));
        Unit(TroopsRange.RangedTemplate, PrimitiveShape.Cylinder, new Vector3(0.15f, 0.35f, 0.15f), new Color(0.36f, 0.58f, 0.32f));
        Unit(TroopsRange.SiegeweaponTemplate, PrimitiveShape.Box, new Vector3(0.34f, 0.24f, 0.46f), new Color(0.42f, 0.3f, 0.2f));
        // Tent is found by name, so the child that holds the sacks must keep LoadName. The sacks'
        // centre comes to 0.12 + 0.16 / 2 = 0.2, level with the top of the 0.2 high cart, so their
        // upper half shows above it.
        TemplateRegistry.Register(HeroSquadEtcModelHandler.CollectorPath, b => b
            .With<CollectorModelBehaviour>(static collector => collector.Tent = collector.SceneObject.Find(HeroSquadEtcModelHandler.LoadName))
            .Child("cart", c => Shape(c, PrimitiveShape.Box, HeroSquadEtcModelHandler.CollectorPath, new Vector3(0.3f, 0.2f, 0.42f), new Color(0.5f, 0.36f, 0.2f)))
            .Child(HeroSquadEtcModelHandler.LoadName, c => c.At(new Vector3(0f, 0.12f, 0f))
                .Child("sacks", s => Shape(s, PrimitiveShape.Sphere, HeroSquadEtcModelHandler.CollectorPath, new Vector3(0.24f, 0.16f, 0.3f), new Color(0.9f, 0.8f, 0.45f)))));
        TemplateRegistry.Register(HeroSquadEtcModelHandler.ScoutPath, b => b
            .Child("rider", c => Shape(c, PrimitiveShape.Box, HeroSquadEtcModelHandler.ScoutPath, new Vector3(0.12f, 0.24f, 0.28f), new Color(0.3f, 0.3f, 0.35f))));
        // Each side gets its line, departure mark and destination mark in one colour; a side left
        // out of this list would have none of the three registered here.
        foreach (var (team, colour) in new[]
        {
            (TeamType.Neutrality, new Color(0.95f, 0.95f, 0.95f)),
            (TeamType.Ally, new Color(0.3f, 0.55f, 1f)),
            (TeamType.Enemy, new Color(0.95f, 0.25f, 0.2f)),
            (TeamType.Me, new Color(0.3f, 0.85f, 0.35f)),
        })
        {
            // LoadPrefab is used here for the path it returns, under which the line is then
            // registered.
            Line(TargetIndicatorBehaviour.LoadPrefab(team), colour);
            Departure(TargetIndicatorBehaviour.GetDeparturePrefab(team), colour);
            Destination(TargetIndicatorBehaviour.GetDestinationPrefab(team), colour);
        }

        Monster("mob_3d/orc_warrior_01", PrimitiveShape.Cylinder, new Vector3(0.3f, 0.7f, 0.3f), new Color(0.5f, 0.62f, 0.28f), new Color(0.42f, 0.52f, 0.24f));
        Monster("mob_3d/lantern_imp_01", PrimitiveShape.Sphere, new Vector3(0.26f, 0.32f, 0.26f), new Color(1f, 0.78f, 0.35f), new Color(0.85f, 0.55f, 0.2f));
        Monster("mob_3d/masked_reveller_01", PrimitiveShape.Cylinder, new Vector3(0.24f, 0.62f, 0.24f), new Color(0.85f, 0.45f, 0.8f), new Color(0.6f, 0.35f, 0.7f));
        Monster("mob_3d/carnival_brute_01", PrimitiveShape.Box, new Vector3(0.42f, 0.85f, 0.36f), new Color(0.95f, 0.5f, 0.3f), new Color(0.75f, 0.35f, 0.3f));
        // The last argument is how long the effect is timed to run: 1.5 seconds here, 1 for the
        // next. The low alpha keeps the glow see-through.
        Burst(HeroSquadModels.RunEffectPath, new Vector3(0.5f, 0.12f, 0.9f), new Color(0.7f, 0.9f, 1f, 0.35f), 1.5f);
        Burst(HeroSquadModels.SpawnEffectPath, new Vector3(0.9f, 0.9f, 0.9f), new Color(1f, 0.95f, 0.6f, 0.4f), 1f);
    }

    // A monster squad: its chief in front and two of its kind behind, the chief a little larger.
    private static void Monster(string path, PrimitiveShape shape, Vector3 chiefSize, Color chief, Color guard)
    {
        // Scales all three sides alike: a chief 0.7 high has guards 0.504 high.
        var guardSize = chiefSize * 0.72f;
        // The place in the squad is set on an outer object because Shape sets the position of the
        // body itself. Only the chief's body is given the path as its model.
        TemplateRegistry.Register(path, b => b
            .Child("chief", c => c.At(new Vector3(0f, 0f, 0.15f)).Child("body", d => Shape(d, shape, path, chiefSize, chief)))
            .Child("left", c => c.At(new Vector3(-0.3f, 0f, -0.2f)).Child("body", d => Shape(d, shape, string.Empty, guardSize, guard)))
            .Child("right", c => c.At(new Vector3(0.3f, 0f, -0.2f)).Child("body", d => Shape(d, shape, string.Empty, guardSize, guard))));
    }

    // The leader walks in front, the melee rows behind it and the ranged rows behind them; the ranged anchors stand
    // closer when fewer melee rows are shown.
    private static void Root(string path, int meleeDepth)
    {
        // The extra half spacing widens the gap behind the last melee row. With depth 4 that row
        // is at -1.2 and this gives -1.8; with depth 2 it gives -1.
        var full = -RowSpacing * (meleeDepth + 0.5f);
        // Whole-number division: depth 4 leaves room for two rows and gives -1, depth 2 for one
        // and gives -0.6.
        var half = -RowSpacing * ((meleeDepth / 2) + 0.5f);
        // Without a leader the melee anchor moves 0.3 forward, and the ranged ones add the same
        // 0.3, so the gap between the two stays as it was. Without melee rows the ranged anchor
        // takes the melee place itself.
        TemplateRegistry.Register(path, b => b
            .With<TroopModelBehaviour>()
            .With<BoxCollider>()
            .Child(TroopModelBehaviour.EffectRoot, c => c.At(new Vector3(0f, 0.1f, -0.4f)))
            .Child("leader_march", c => c.At(new Vector3(0f, 0f, 0.5f)))
            .Child("leader_footman_skill", c => c.At(new Vector3(0f, 0f, 1.1f)))
            .Child("leader_ranged_skill", c => c.At(new Vector3(0f, 0f, 0.75f)))
            .Child("target", c => c.At(new Vector3(0f, 0f, 2f)))
            .Child("guardian", c => c.At(new Vector3(0.7f, 0f, 0.2f)))
            .Child("melee_with_leader", c => c.At(Vector3.Zero))
            .Child("melee_without_leader", c => c.At(new Vector3(0f, 0f, 0.3f)))
            .Child("range_with_leader_and_melee", c => c.At(new Vector3(0f, 0f, full)))
            .Child("range_without_footman", c => c.At(new Vector3(0f, 0f, half)))
            .Child("range_without_rider", c => c.At(new Vector3(0f, 0f, half)))
            .Child("range_without_melee", c => c.At(Vector3.Zero))
            .Child("range_without_leader", c => c.At(new Vector3(0f, 0f, full + 0.3f)))
            .Child("range_without_leader_and_footman", c => c.At(new Vector3(0f, 0f, half + 0.3f)))
            .Child("range_without_leader_and_rider", c => c.At(new Vector3(0f, 0f, half + 0.3f)))
            .Child("range_without_leader_and_melee", c => c.At(new Vector3(0f, 0f, 0.3f))));
    }

    /// <summary>
    /// Adds the named rows, front to back, with the places that slots gives for a row number
    /// counted from 1. It returns the builder it was given, so that a registration can be a single
    /// expression.
    /// </summary>
    private static ObjectBuilder Rows(ObjectBuilder rows, Func<int, float[]> slots)
    {
        for (var row = 1; row <= RowNames.Length; row++)
        {
            var xs = slots(row);
            rows.Child(RowNames[row - 1], r =>
            {
                // Row 1 stands at the object's origin and row 4 at -1.2. The lambda reads the
                // loop's own variable, so it has to run before the loop moves on.
                r.At(new Vector3(0f, 0f, -RowSpacing * (row - 1)));
                for (var slot = 0; slot < xs.Length; slot++)
                {
                    // A copy made in each pass, so that each slot's lambda keeps its own place.
                    var x = xs[slot];
                    r.Child(SlotNames[slot], s => s.At(new Vector3(x, 0f, 0f)));
                }
            });
        }

        return rows;
    }

    /// <summary>
    /// The body is a child, which leaves the template's root at ground level for whoever places the
    /// soldier.
    /// </summary>
    private static void Unit(string path, PrimitiveShape shape, Vector3 size, Color colour) =>
        TemplateRegistry.Register(path, b => b.Child("body", c => Shape(c, shape, string.Empty, size, colour)));

    // A march's panels and a monster's name tag say what it is: its shapes carry no label of their own.
    private static ObjectBuilder Shape(ObjectBuilder o, PrimitiveShape shape, string model, Vector3 size, Color colour) =>
        o.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, shape, model, size, colour));

    /// <summary>
    /// Sets only the look: the end of the line is fainter than its start, at alpha 0.55, and the
    /// points are left to the user of the template.
    /// </summary>
    private static void Line(string path, Color colour) =>
        TemplateRegistry.Register(path, b => b
            .With<LineRenderer>(l =>
            {
                l.StartColor = colour;
                l.EndColor = colour with { A = 0.55f };
                l.Width = TargetIndicatorBehaviour.__LineWidth;
            })
            .With<ScrollingUV>());

    /// <summary>
    /// A flat disc whose centre is 0.03 up, so it doesn't lie in the plane of the ground. It sets
    /// its height itself, as it doesn't go through Shape above.
    /// </summary>
    private static void Departure(string path, Color colour) =>
        TemplateRegistry.Register(path, b => b
            .Child("o", c => c.At(new Vector3(0f, 0.03f, 0f)).With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Cylinder, string.Empty, new Vector3(0.45f, 0.02f, 0.45f), colour))));

    /// <summary>
    /// Two equal bars turned 45 degrees either way about the upright axis meet at a right angle and
    /// form a cross; both share one centre, 0.04 up.
    /// </summary>
    private static void Destination(string path, Color colour)
    {
        var arm = new Vector3(0.55f, 0.03f, 0.1f);
        TemplateRegistry.Register(path, b => b
            .Child("x1", c => c.At(new Vector3(0f, 0.04f, 0f)).Rotated(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f))
                .With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Box, string.Empty, arm, colour)))
            .Child("x2", c => c.At(new Vector3(0f, 0.04f, 0f)).Rotated(Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 4f))
                .With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Box, string.Empty, arm, colour))));
    }

    // The particle system only times the effect: the glow is its picture. Left emitting, its default particles (large
    // white cubes flung far) would be drawn over the map.
    private static void Burst(string path, Vector3 size, Color colour, float seconds) =>
        TemplateRegistry.Register(path, b => b
            .With<ParticleSystem>(p =>
            {
                p.Loop = false;
                p.Duration = seconds;
                p.EmissionRate = 0f;
            })
            .Child("glow", c => Shape(c, PrimitiveShape.Sphere, string.Empty, size, colour)));
}
