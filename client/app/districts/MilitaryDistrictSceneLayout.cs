/*
 * Lays out the military district as one object tree under a root that starts inactive and is shown
 * when the sub-scene is entered. The root's handlers reach the camera, the units and the triggers
 * through references found by name. The script is a chain of trigger objects whose children are
 * their actions: trigger_start names trigger_march as next, which names trigger_end, and that one
 * names no successor. Names tie the parts together, so renaming an object means changing the
 * lookups that ask for it.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>
/// The military district: its script's handlers on the root, the field camera under its root, a guard and a banner,
/// and a short script that zooms in on the guard, marches him while the banner is raised, and zooms back out.
/// </summary>
[SceneLayout("military_zone")]
public static class MilitaryDistrictSceneLayout
{
    /// <summary>
    /// The same text stands in the SceneLayout attribute and as the last piece of
    /// MilitaryDistrictSubScene.File.
    /// </summary>
    public const string Root = "military_zone";
    /// <summary>
    /// Names the unit and serves three lookups: the camera focus, the march and the final stance.
    /// </summary>
    public const string Guard = "guard";
    /// <summary>
    /// The object starts inactive, so it stays hidden until raise_banner activates it in the second
    /// trigger.
    /// </summary>
    public const string Banner = "banner";
    public const string FirstTrigger = "trigger_start";

    /// <summary>
    /// Several callbacks look up objects declared further down, as trigger_start does with
    /// trigger_march, so they rely on running once the whole tree exists.
    /// </summary>
    public static void Lay(SceneBuilder scene) => scene
        .Object(Root, o => o.Inactive()
            .With<ObjectAccessHelper>(helper =>
            {
                helper.FieldCameraRoot = Find(helper, "field_camera_root");
                helper.TriggerRoot = Find(helper, "triggers");
                helper.UnitRoot = Find(helper, "units");
                helper.FirstTrigger = Find(helper, FirstTrigger);
            })
            .With<TriggerHandler>()
            .With<ActionHandler>()
            .With<NextTriggerActivatorHandler>()
            .With<CameraHandler>()
            .With<TempGoBack>()
            .With<MainController>()
            .Child("field_camera_root", r => r.Child("field_camera", c => SceneShapes.Eye(c, new Vector3(0f, 12f, -10f), 50f, new Color(0.16f, 0.15f, 0.12f))
                .With<Camera>(camera =>
                {
                    camera.Orthographic = true;
                    // The starting size, to which the script returns: zoom_in goes from 3.6 to 2.8
                    // and zoom_out back to 3.6, so change this value and zoom_out's together.
                    camera.OrthographicSize = 3.6f;
                })))
            .Child("units", u => u
                .Child("ground", g => g.With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, "models/district/military_ground", new Vector3(16f, 1f, 16f), new Color(0.36f, 0.32f, 0.24f))))
                .Child(Guard, g => g.At(new Vector3(-2f, 0.5f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/district/military_guard", new Vector3(0.6f, 1f, 0.6f), new Color(0.6f, 0.2f, 0.2f))))
                .Child(Banner, b => b.Inactive().At(new Vector3(2f, 1f, 1f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/district/military_banner", new Vector3(0.1f, 2f, 0.8f), new Color(0.8f, 0.7f, 0.2f)))))
            .Child("triggers", t => t
                .Child(FirstTrigger, s => s.With<TriggerAfterZeroSecond>()
                    .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_march")])
                    .Child("zoom_in", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (2.8f, 1f)))
                    .Child("focus_guard", a => a.With<CameraFocusTo>(focus => (focus.FocusTarget, focus.FocusTime) = (Find(focus, Guard), 1.5f))))
                .Child("trigger_march", s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.5f)
                    .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_end")])
                    .Child("guard_moves", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation, unit.Direction) = (Find(unit, Guard), UnitAction.AniType.이동, SpriteDirectionType.Angle90)))
                    .Child("raise_banner", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, Banner), true))))
                .Child("trigger_end", s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 2f)
                    .Child("guard_stays", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation) = (Find(unit, Guard), UnitAction.AniType.대기)))
                    .Child("zoom_out", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (3.6f, 1f))))));

    /// <summary>An object of the district by name, anywhere under its root.</summary>
    private static SceneObject? Find(Component from, string name)
    {
        var root = from.SceneObject;
        // Climbs to the topmost object, so an action can reach another branch: from focus_guard
        // the path is trigger_start, triggers, military_zone, and the search then goes down to the
        // guard under units.
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        // The result may be null and callers assign it unchecked, so a misspelt name shows up only
        // when the reference is used.
        return Tutorials.NamedTutorialObjects.FindInTree(root, name);
    }
}
