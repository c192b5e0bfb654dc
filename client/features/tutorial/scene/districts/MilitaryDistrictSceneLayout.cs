/*
 * Lays the military scene by handing two builders to the shared DistrictSceneLayout.Lay: Units
 * places the figures, Script sets up the chain of triggers. Actions sit as children of their
 * trigger because MainController plays the ActionBase components it finds beneath the trigger that
 * fired. What follows a trigger is decided by the NextTriggers of its go-next rule, not by the
 * order in which the triggers are laid.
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
/// The military district: a guard and a banner; its script zooms in on the guard, marches him while the banner is
/// raised, zooms back out, and the captain speaks before the way back shows.
/// </summary>
[SceneLayout("military_zone")]
public static class MilitaryDistrictSceneLayout
{
    public const string Root = "military_zone";
    /// <summary>
    /// Names the figure in Units and is the name Script looks up with Find, so both sides must keep
    /// using this constant.
    /// </summary>
    public const string Guard = "guard";
    public const string Banner = "banner";

    public static void Lay(SceneBuilder scene) => DistrictSceneLayout.Lay(scene, Root, new Color(0.36f, 0.32f, 0.24f), new Color(0.16f, 0.15f, 0.12f), Units, Script);

    private static void Units(ObjectBuilder units)
    {
        Figure(units, Guard, "models/district/military_guard", new Vector3(-2f, 0f, 0f), new Vector3(0.6f, 1f, 0.6f), new Color(0.6f, 0.2f, 0.2f));
        // Starts hidden so that raise_banner has something to reveal. Active does not undo its
        // change, so a restarted script finds the banner already up.
        Figure(units, Banner, "models/district/military_banner", new Vector3(2f, 0f, 1f), new Vector3(0.1f, 2f, 0.8f), new Color(0.8f, 0.7f, 0.2f), shown: false);
    }

    /// <summary>
    /// The zoom to 2.8 takes a time of 1 and the focus 1.5. Once armed, trigger_march waits 0.5 and
    /// trigger_end waits 2, which leaves the guard marching until guard_stays changes his
    /// animation. Talk receives the builder of trigger_end with its other actions already on it, so
    /// the speech belongs to that same step.
    /// </summary>
    private static void Script(ObjectBuilder triggers) => triggers
        .Child(FirstTrigger, s => s.With<TriggerAfterZeroSecond>()
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_march")])
            .Child("zoom_in", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (2.8f, 1f)))
            .Child("focus_guard", a => a.With<CameraFocusTo>(focus => (focus.FocusTarget, focus.FocusTime) = (Find(focus, Guard), 1.5f))))
        .Child("trigger_march", s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.5f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_end")])
            .Child("guard_moves", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation, unit.Direction) = (Find(unit, Guard), UnitAction.AniType.이동, SpriteDirectionType.Angle90)))
            .Child("raise_banner", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, Banner), true))))
        .Child("trigger_end", s => Talk(s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 2f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, LastTrigger)])
            .Child("guard_stays", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation) = (Find(unit, Guard), UnitAction.AniType.대기)))
            .Child("zoom_out", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (3.6f, 1f))),
            "captain_speaks", "Captain Bram", "ui/dynamic/hero/talk_ui/talk_ui_bram", "The barracks stand ready, my lord.", "Raise the hall higher and this district opens to you."));
}
