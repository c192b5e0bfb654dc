/*
 * Lays out the alliance district through the shared Lay of DistrictSceneLayout, which builds the
 * handlers, camera, ground and panels and takes Units and Script for what is particular here.
 * Units places the three figures, and Script chains its triggers by name, ending at LastTrigger,
 * which the shared layout adds itself. Script finds the figures by the constants Units names them
 * with, so both must keep using the same ones.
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
/// The alliance district: the alliance hall, an envoy and the allies' flag; its script looks at the hall, walks the
/// envoy up to it while the flag is raised, and the envoy speaks before the way back shows.
/// </summary>
[SceneLayout("alliance_zone")]
public static class AllianceDistrictSceneLayout
{
    public const string Root = "alliance_zone";
    public const string Hall = "alliance_hall";
    public const string Envoy = "envoy";
    public const string Flag = "ally_flag";

    public static void Lay(SceneBuilder scene) => DistrictSceneLayout.Lay(scene, Root, new Color(0.26f, 0.34f, 0.4f), new Color(0.1f, 0.13f, 0.18f), Units, Script);

    private static void Units(ObjectBuilder units)
    {
        // Positions are given on the ground: Figure lifts a box by half its height, so the hall,
        // 1.6 high, has its centre at 0.8.
        Figure(units, Hall, "models/district/alliance_hall", new Vector3(1.5f, 0f, 1.5f), new Vector3(2.4f, 1.6f, 2f), new Color(0.3f, 0.45f, 0.7f));
        Figure(units, Envoy, "models/district/alliance_envoy", new Vector3(-2.5f, 0f, -1f), new Vector3(0.5f, 1f, 0.5f), new Color(0.85f, 0.85f, 0.9f));
        // The flag starts hidden, since raise_flag in the script is what shows it.
        Figure(units, Flag, "models/district/alliance_flag", new Vector3(-0.5f, 0f, 2.5f), new Vector3(0.1f, 2.2f, 0.9f), new Color(0.2f, 0.5f, 0.9f), shown: false);
    }

    /// <summary>
    /// The set times are 1.2 s for the look at the hall, a 0.3 s delay before the envoy's step with
    /// its 1 s zoom, and a 1 s delay before the talk. The zoom goes to 3, closer than the 3.6 the
    /// shared layout gives the camera.
    /// </summary>
    private static void Script(ObjectBuilder triggers) => triggers
        .Child(FirstTrigger, s => s.With<TriggerAfterZeroSecond>()
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_envoy")])
            .Child("look_at_hall", a => a.With<CameraFocusTo>(focus => (focus.FocusTarget, focus.FocusTime) = (Find(focus, Hall), 1.2f))))
        .Child("trigger_envoy", s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.3f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_talk")])
            .Child("envoy_walks", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation, unit.Direction) = (Find(unit, Envoy), UnitAction.AniType.이동, SpriteDirectionType.Angle45)))
            .Child("raise_flag", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, Flag), true)))
            .Child("zoom_in", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (3f, 1f))))
        .Child("trigger_talk", s => Talk(s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 1f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, LastTrigger)])
            .Child("envoy_stays", a => a.With<UnitAction>(unit => (unit.UnitObject, unit.Animation) = (Find(unit, Envoy), UnitAction.AniType.대기))),
            "envoy_speaks", "Envoy Maren", "ui/dynamic/hero/talk_ui/talk_ui_maren", "Our allies gather at this hall.", "Join an alliance and its doors open to you."));
}
