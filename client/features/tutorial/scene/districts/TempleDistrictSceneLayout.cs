/*
 * Lays the temple scene through the shared DistrictSceneLayout.Lay, with Units for the figures and
 * Script for the triggers. The script is a chain: each trigger carries its actions as children,
 * and its go-next rule names the trigger to arm afterwards. Names passed to Find must match those
 * given to the figures and triggers.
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
/// The temple district: the temple, a priest and the sacred fire; its script zooms in on the temple, lights the fire
/// and the priest speaks before the way back shows.
/// </summary>
[SceneLayout("temple_zone")]
public static class TempleDistrictSceneLayout
{
    public const string Root = "temple_zone";
    public const string Temple = "temple";
    public const string Priest = "priest";
    public const string Fire = "sacred_fire";

    public static void Lay(SceneBuilder scene) => DistrictSceneLayout.Lay(scene, Root, new Color(0.42f, 0.38f, 0.34f), new Color(0.18f, 0.14f, 0.12f), Units, Script);

    private static void Units(ObjectBuilder units)
    {
        Figure(units, Temple, "models/district/temple", new Vector3(0f, 0f, 2f), new Vector3(3f, 2.2f, 2f), new Color(0.85f, 0.8f, 0.7f));
        Figure(units, Priest, "models/district/temple_priest", new Vector3(-1.5f, 0f, -0.5f), new Vector3(0.5f, 1f, 0.5f), new Color(0.6f, 0.3f, 0.6f));
        // Hidden at first, since light_fire works only by showing this object. A restart does not
        // hide it again, because Active has no reset of its own.
        Figure(units, Fire, "models/district/temple_fire", new Vector3(1.5f, 0f, 0f), new Vector3(0.6f, 0.8f, 0.6f), new Color(1f, 0.55f, 0.15f), shown: false);
    }

    /// <summary>
    /// The focus and the zoom to 2.6 both take 1.5, so neither outlasts the other. Once armed,
    /// trigger_fire waits 0.5, then shows the fire. Talk wraps that trigger's builder, so fire and
    /// speech are actions of one step and start from the same firing. No action here zooms back
    /// out.
    /// </summary>
    private static void Script(ObjectBuilder triggers) => triggers
        .Child(FirstTrigger, s => s.With<TriggerAfterZeroSecond>()
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, "trigger_fire")])
            .Child("look_at_temple", a => a.With<CameraFocusTo>(focus => (focus.FocusTarget, focus.FocusTime) = (Find(focus, Temple), 1.5f)))
            .Child("zoom_in", a => a.With<CameraZoom>(zoom => (zoom.To, zoom.Time) = (2.6f, 1.5f))))
        .Child("trigger_fire", s => Talk(s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.5f)
            .With<GoNextWhenAllActionCompleted>(rule => rule.NextTriggers = [Find(rule, LastTrigger)])
            .Child("light_fire", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, Fire), true))),
            "priest_speaks", "High Priest", "ui/dynamic/hero/talk_ui/talk_ui_maren", "The sacred fire burns for the kingdom.", "When the temple opens, its blessings are yours."));
}
