using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;

namespace Engine.World;

/// <summary>
/// Shows on a placeholder model what its animator plays, so that a person can follow a figure without its art: a
/// figure (a body and a nose that points where it faces) takes a colour per state, a label over it names the state,
/// and it turns about the vertical axis to the angle of the active direction layer. The direction layers are named
/// by their angles, "0" (facing +z) to "315" in steps of 45; the active one is the first at full weight. A model
/// without them faces +z and shows the state of its first layer.
/// </summary>
public sealed class AnimatorPlaceholder : Behaviour
{
    private static readonly string[] DirectionNames = ["0", "45", "90", "135", "180", "225", "270", "315"];

    private static readonly Color[] Palette =
    [
        new(0.35f, 0.65f, 0.95f), new(0.95f, 0.35f, 0.3f), new(0.4f, 0.85f, 0.45f), new(0.95f, 0.8f, 0.3f),
        new(0.75f, 0.45f, 0.9f), new(0.3f, 0.85f, 0.85f), new(0.95f, 0.55f, 0.75f), new(0.7f, 0.7f, 0.7f),
    ];

    private ShapeRenderer _body = null!;
    private TextRenderer _label = null!;

    /// <summary>The animator shown; the first one on this object or below it unless set.</summary>
    public Animator? Animator { get; set; }

    /// <summary>The object that turns: the body, the nose and the label's anchor.</summary>
    public SceneObject Figure { get; private set; } = null!;

    /// <summary>The state shown; empty when there is none.</summary>
    public string ShownState { get; private set; } = string.Empty;

    /// <summary>The facing in degrees about the vertical axis, from the active direction layer.</summary>
    public float ShownAngle { get; private set; }

    /// <summary>The colour of a state's name: the same name always gets the same colour.</summary>
    public static Color ColorOf(string state) => Palette[(uint)Animator.StringToHash(state ?? string.Empty) % Palette.Length];

    /// <summary>The first layer at full weight named after an angle: its index and angle; layer 0 facing 0 when there is none.</summary>
    public static (int Layer, float Angle) ActiveDirection(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        for (var i = 0; i < animator.LayerCount; i++)
        {
            var index = Array.IndexOf(DirectionNames, animator.GetLayerName(i));
            if (index >= 0 && animator.GetLayerWeight(i) >= 1f)
            {
                return (i, index * 45f);
            }
        }

        return (0, 0f);
    }

    protected internal override void Awake()
    {
        Figure = new SceneObject("figure", SceneObject) { Layer = SceneObject.Layer };
        _body = Figure.AddComponent<ShapeRenderer>();
        _body.Shape = PrimitiveShape.Cylinder;
        _body.Size = new Vector3(0.6f, 1.2f, 0.6f);
        var nose = new SceneObject("nose", Figure) { LocalPosition = new Vector3(0f, 0.3f, 0.4f), Layer = SceneObject.Layer }.AddComponent<ShapeRenderer>();
        nose.Size = new Vector3(0.2f, 0.2f, 0.4f);
        _label = new SceneObject("state", Figure) { LocalPosition = new Vector3(0f, 1.1f, 0f), Layer = SceneObject.Layer }.AddComponent<TextRenderer>();
        _label.FontSize = 0.28f;
    }

    protected internal override void LateUpdate() => Refresh();

    /// <summary>Shows the animator as it is now (the frame does this after the updates).</summary>
    public void Refresh()
    {
        Animator ??= SceneObject.GetComponentInChildren<Animator>();
        if (Animator is null)
        {
            return;
        }

        var (layer, angle) = ActiveDirection(Animator);
        ShownAngle = angle;
        ShownState = Animator.GetCurrentAnimatorStateInfo(layer).Name ?? string.Empty;
        Figure.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        _body.Color = ColorOf(ShownState);
        _label.Text = ShownState;
    }
}
