using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Engine.World;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.TriggerAction.Ui;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict.SubScenes;

/// <summary>
/// What every district scene holds: its script's handlers on the root, the field camera, the ground with the
/// district's units, the script's triggers, and a panel canvas with the talker's dialog and the way back to the city,
/// which the script shows at its end.
/// </summary>
public static class DistrictSceneLayout
{
    public const string Units = "units";
    public const string Triggers = "triggers";
    public const string FirstTrigger = "trigger_start";
    public const string LastTrigger = "trigger_leave";
    public const string DialogPanel = "dialog_panel";
    public const string BackButton = "sys_go_back_btn";

    private const int SortOrder = 40;
    private const float Tilt = 50f;

    /// <summary>A district named <paramref name="root"/>: its units, and its script, whose last rule goes on to <see cref="LastTrigger"/>.</summary>
    public static SceneBuilder Lay(SceneBuilder scene, string root, Color ground, Color sky, Action<ObjectBuilder> units, Action<ObjectBuilder> triggers) => scene
        .Object(root, o => o.Inactive()
            .With<ObjectAccessHelper>(helper =>
            {
                helper.FieldCameraRoot = Find(helper, "field_camera_root");
                helper.TriggerRoot = Find(helper, Triggers);
                helper.UnitRoot = Find(helper, Units);
                helper.FirstTrigger = Find(helper, FirstTrigger);
                var panels = Find(helper, "district_ui_camera")?.GetComponent<Camera>();
                (helper.UiObjectCamera, helper.UiHudCamera, helper.UiPopupCamera, helper.UiTopCamera) = (panels, panels, panels, panels);
            })
            .With<TriggerHandler>()
            .With<ActionHandler>()
            .With<NextTriggerActivatorHandler>()
            .With<CameraHandler>()
            .With<TempGoBack>()
            .With<MainController>()
            .Child("field_camera_root", r => r.Child("field_camera", c => SceneShapes.Eye(c, new Vector3(0f, 12f, -10f), Tilt, sky)
                .With<Camera>(camera =>
                {
                    camera.Orthographic = true;
                    camera.OrthographicSize = 3.6f;
                })))
            .Child(Units, u => units(u.Child("ground", g => g.With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, "models/district/" + root + "_ground", new Vector3(16f, 1f, 16f), ground)))))
            .Child(Triggers, t =>
            {
                triggers(t);
                t.Child(LastTrigger, s => s.With<TriggerAfterDelayedTime>(delay => delay.TriggerTime = 0.5f)
                    .Child("show_way_back", a => a.With<Active>(show => (show.Target, show.Show) = (Find(show, BackButton), true))));
            })
            .Child("district_ui", Panels));

    /// <summary>A box of <paramref name="size"/> standing on the ground at <paramref name="at"/>, shown when <paramref name="shown"/>.</summary>
    public static ObjectBuilder Figure(ObjectBuilder units, string name, string model, Vector3 at, Vector3 size, Color color, bool shown = true) =>
        units.Child(name, f =>
        {
            f.At(at + new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, model, size, color));
            if (!shown)
            {
                f.Inactive();
            }
        });

    /// <summary>A talker's lines on the district's dialog panel, which it opens and leaves open for the next.</summary>
    public static ObjectBuilder Talk(ObjectBuilder trigger, string name, string talker, string portrait, params string[] lines) =>
        trigger.Child(name, a => a.With<Dialog>(dialog =>
        {
            dialog.TargetUi = Find(dialog, DialogPanel);
            (dialog.TalkerName, dialog.IllustPath, dialog.Text, dialog.Open) = (talker, portrait, lines, true);
        }));

    /// <summary>An object of the district by name, anywhere under its root.</summary>
    public static SceneObject? Find(Component from, string name)
    {
        ArgumentNullException.ThrowIfNull(from);
        var root = from.SceneObject;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        return Tutorials.NamedTutorialObjects.FindInTree(root, name);
    }

    private static void Panels(ObjectBuilder ui) => ui
        .With<RectTransform>().With<Canvas>(canvas => canvas.SortOrder = SortOrder)
        .With<CanvasScaler>(s =>
        {
            s.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            s.ReferenceResolution = UiRoot.ReferenceResolution;
            s.MatchWidthOrHeight = 0.5f;
        })
        .Child("district_ui_camera", cam => cam.With<Camera>(camera =>
        {
            // It only places the panels: the district is drawn by its field camera.
            camera.CullingMask = 0;
            camera.ClearFlags = CameraClearFlags.Nothing;
            camera.Orthographic = true;
        }))
        .Panel(DialogPanel, d => d.Inactive().Anchors(new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.28f)).Offsets(Vector2.Zero, Vector2.Zero)
            .Image(Dialog.IllustImage, build: i => i.Anchors(new Vector2(0f, 0f), new Vector2(0.18f, 1.2f)).Offsets(new Vector2(8f, 8f), new Vector2(-8f, -8f)))
            .Label(Dialog.NameText, string.Empty, l => l.Anchors(new Vector2(0.2f, 0.75f), new Vector2(1f, 1f)).Offsets(new Vector2(12f, 0f), new Vector2(-12f, -6f)), UiLook.Style with { Text = UiLook.Primary })
            .Label(Dialog.TextLabel, string.Empty, l => l.Anchors(new Vector2(0.2f, 0f), new Vector2(1f, 0.75f)).Offsets(new Vector2(12f, 12f), new Vector2(-150f, 0f)), UiLook.Style)
            .Button(Dialog.DialogButton, "Next", b => b.Anchor(new Vector2(0.93f, 0.2f)).Size(120f, 44f), UiLook.PrimaryButton), UiLook.Style)
        .Button(BackButton, "Back to the city", b => b.Inactive().Anchor(new Vector2(0.88f, 0.92f)).Size(220f, 52f)
            .With<Button>(button => button.OnClick.AddListener(() => button.GetComponentInParent<TempGoBack>(includeInactive: true)?.GoBack())), UiLook.PrimaryButton);
}
