/*
 * Lays the wall scene by giving the shared DistrictSceneLayout.Lay the figures in Units and the
 * trigger chain in Script. When a trigger fires, MainController plays the actions beneath it, and
 * the trigger's go-next rule holds the trigger to arm next. To insert a step, point the preceding
 * rule's NextTriggers at the new trigger and the new rule at the old successor.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;
using static Varnis.Client.LockedDistrict.SubScenes.DistrictSceneLayout;

namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>
/// The wall district: the city wall with its gate and a sentry; its script looks along the wall, opens the gate while
/// the sentry marches out, zooms back out, and the sentry speaks before the way back shows.
/// </summary>
[SceneLayout("wall_zone")]
public static class WallDistrictSceneLayout
{
    public const string Root = "wall_zone";
    public const string Wall = "city_wall";
    /// <summary>
    /// Script looks this name up twice over: as the camera's focus target and as the object to
    /// hide.
    /// </summary>
    public const string Gate = "wall_gate";
    public const string Sentry = "sentry";

    public static void Lay(SceneBuilder scene) => DistrictSceneLayout.Lay(scene, Root, new Color(0.34f, 0.36f, 0.3f), new Color(0.12f, 0.14f, 0.12f), Units, Script);

    private static void Units(ObjectBuilder units)
    {
        Figure(units, Wall, "models/district/wall", new Vector3(0f, 0f, 3f), new Vector3(9f, 1.8f, 0.8f), new Color(0.55f, 0.52f, 0.48f));
        // Unlike a figure laid with shown set to false, the gate has to be visible at the start,
        // because the script opens it by hiding it.
        Figure(units, Gate, "models/district/wall_gate", new Vector3(0f, 0f, 2.5f), new Vector3(1.6f, 1.4f, 0.4f), new Color(0.4f, 0.26f, 0.14f));
        Figure(units, Sentry, "models/district/wall_sentry", new Vector3(0f, 0f, 1.5f), new Vector3(0.5f, 1f, 0.5f), new Color(0.3f, 0.4f, 0.6f));
    }

    /// <summary>
    /// The view settles on the gate with focus and zoom both taking 1. Once armed, trigger_gate
    /// waits 0.5, then hides the gate with Show set to false and starts the sentry's march. After
    /// that trigger_talk waits 1.5 before sentry_stays changes his animation, the camera size
    /// returns from 2.8 to 3.6 and the speech begins. Hiding the gate is not undone by a restart.
    /// </summary>
    private static void Script(ObjectBuilder triggers) => triggers
        .Child(FirstTrigger, s => s.With<TriggerAfterZeroSecond>()
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_gate")])
            .Child("look_at_gate", a => a.With<CameraFocusTo>(focus => (focus.FocusTarget, focus.FocusTime) = (Find(focus, Gate), 1f)))
            .Child("zoom_in", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (2.8f, 1f))))
        .Child("trigger_gate", s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.5f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_talk")])
            .Child("open_gate", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, Gate), false)))
            .Child("sentry_marches", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation, unit.Direction) = (Find(unit, Sentry), UnitAction.AniType.이동, SpriteDirectionType.Angle270))))
        .Child("trigger_talk", s => Talk(s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 1.5f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, LastTrigger)])
            .Child("sentry_stays", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation) = (Find(unit, Sentry), UnitAction.AniType.대기)))
            .Child("zoom_out", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (3.6f, 1f))),
            "sentry_speaks", "Wall Sentry", "ui/dynamic/hero/talk_ui/talk_ui_bram", "The wall has held for a hundred winters.", "Strengthen it, and no raider will pass."));
}
