/*
 * Gives an image or text a private copy of UIColoredMat and pushes the effect's properties into
 * it. MaterialCheck makes the copy, at Start and again when Update finds the graphic on the
 * default material; if no copy exists, the effect destroys itself. Update then runs the mode,
 * blur, shine and colour checks, which compare properties with the old* fields and write the
 * values that differ. OnDestroy detaches the copy from the graphic.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.TA;

/// <summary>
/// Drives the interface colour shader on an image or a text: its own copy of a material, with alpha, blur, colour
/// mode and shine written to it whenever they change.
/// </summary>
public sealed class UIColorEffect : Behaviour
{
    public const string defaultUImatname = "Default UI Material";

    // The blend factors of the colour modes: one minus source alpha, and one.
    private const float BlendOneMinusSourceAlpha = 10f;
    private const float BlendOne = 1f;

    /// <summary>
    /// The old* fields hold the last values written. This one starts at 0 while Alpha starts at 1,
    /// so the first ModeCheck writes the default alpha.
    /// </summary>
    private float oldAlpha;
    private float oldBlurDistance;
    /// <summary>
    /// Differs from MainColor's default, so the first full Update writes the colour even if nobody
    /// set it.
    /// </summary>
    private Color oldMainColor = Color.Clear;
    private Modes oldmode = Modes.None;
    /// <summary>
    /// The shine fields start equal to their properties' defaults, so the copied material keeps its
    /// own shine values until a property is changed.
    /// </summary>
    private float oldShineAngle = 1.5f;
    private Color oldShineColor = Color.White;
    private float oldShineLocation = 0.7f;
    private float oldShinePower = 0.7f;
    private float oldShineSoftness = 0.1f;
    private float oldShineWidth = 0.3f;

    /// <summary>0 to 1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>0 to 5.</summary>
    public float BlurDistance { get; set; }

    public Color MainColor { get; set; } = Color.White;

    public Modes Mode { get; set; } = Modes.None;

    /// <summary>-2 to 3.</summary>
    public float ShineAngle { get; set; } = 1.5f;

    public Color ShineColor { get; set; } = Color.White;

    /// <summary>-2 to 3.</summary>
    public float ShineLocation { get; set; } = 0.7f;

    /// <summary>Shine on images; a text never shines.</summary>
    public bool ShineMode { get; set; }

    /// <summary>0 to 1.</summary>
    public float ShinePower { get; set; } = 0.7f;

    /// <summary>0 to 0.99.</summary>
    public float ShineSoftness { get; set; } = 0.1f;

    /// <summary>0 to 1.</summary>
    public float ShineWidth { get; set; } = 0.3f;

    /// <summary>The material each effect copies for its own graphic.</summary>
    public Material? UIColoredMat { get; set; }

    /// <summary>This effect's own copy of <see cref="UIColoredMat"/>.</summary>
    public Material? UIMaterial { get; private set; }

    protected override void Start() => MaterialCheck();

    protected override void Update()
    {
        // After a failed MaterialCheck the destruction is requested but Update may still be
        // called; this stops it from trying again.
        if (IsDestroyRequested)
        {
            return;
        }

        // A graphic whose material has the default name is not showing the copy, so it gets a new
        // one before anything is written. The name is compared, not the instance.
        if (Graphic is { } graphic && graphic.Material.Name == defaultUImatname && !MaterialCheck())
        {
            return;
        }

        if (UIMaterial is not { } material)
        {
            return;
        }

        ModeCheck(material);
        BlurCheck(material);
        ShineCheck(material);
        // The graphic's own colour is written along with the material's, and just on a change of
        // MainColor, so a colour set on the graphic elsewhere stays until then.
        if (MainColor != oldMainColor)
        {
            oldMainColor = MainColor;
            material.Color = MainColor;
            if (Graphic is { } target)
            {
                target.Color = MainColor;
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Graphic is { } graphic)
        {
            graphic.Material = null;
        }

        UIMaterial = null;
    }

    /// <summary>
    /// Looked up anew at each use; an image wins when the object has both. The cast gives the two
    /// sides of ?? a common type.
    /// </summary>
    private Graphic? Graphic => (Graphic?)SceneObject.GetComponent<Image>() ?? SceneObject.GetComponent<TextLabel>();

    /// <summary>Gives the graphic its own copy of the material; false when there is none and the effect removes itself.</summary>
    private bool MaterialCheck()
    {
        // Copying keeps one effect's values from showing on other graphics that use the same
        // source material.
        if (Graphic is { } graphic && UIColoredMat is not null)
        {
            UIMaterial = new Material(UIColoredMat);
            graphic.Material = UIMaterial;
        }

        // Tests the property rather than the step above: a copy made earlier still counts when the
        // graphic or the source is now missing.
        if (UIMaterial is not { } material)
        {
            Destroy();
            return false;
        }

        // Writes the state of Modes.None by hand, because oldmode starts as None and ModeCheck
        // would skip the keywords of an effect that begins in that mode.
        material.EnableKeyword("NONE");
        material.DisableKeyword("ADDITIVE");
        material.DisableKeyword("SETCOLOR");
        material.SetFloat("_DstBlend1", BlendOneMinusSourceAlpha);
        ModeCheck(material);
        return true;
    }

    private void ModeCheck(Material material)
    {
        if (Alpha != oldAlpha)
        {
            oldAlpha = Alpha;
            material.SetFloat("_Alpha", Alpha);
        }

        // For a text without an image the property itself is reset, so setting ShineMode to true
        // on it lasts until the next check.
        if (SceneObject.GetComponent<TextLabel>() is not null && SceneObject.GetComponent<Image>() is null)
        {
            ShineMode = false;
            material.DisableKeyword("SHINE");
        }
        else if (ShineMode)
        {
            material.EnableKeyword("SHINE");
        }
        else
        {
            material.DisableKeyword("SHINE");
        }

        // Leaves the method when the mode is unchanged, so anything that must run on each check
        // belongs above this point.
        if (Mode == oldmode)
        {
            return;
        }

        oldmode = Mode;
        switch (Mode)
        {
            case Modes.ColorSet:
                // ColorSet and None share a blend factor and differ by keyword; ColorAdd changes
                // both.
                SetKeywords(material, none: false, additive: false, setColor: true, BlendOneMinusSourceAlpha);
                break;
            case Modes.ColorAdd:
                SetKeywords(material, none: false, additive: true, setColor: false, BlendOne);
                break;
            case Modes.None:
                SetKeywords(material, none: true, additive: false, setColor: false, BlendOneMinusSourceAlpha);
                break;
        }
    }

    /// <summary>
    /// Sets the three mode keywords together, so the keyword of the previous mode is switched off
    /// as the new one goes on.
    /// </summary>
    private static void SetKeywords(Material material, bool none, bool additive, bool setColor, float blend)
    {
        Switch(material, "NONE", none);
        Switch(material, "ADDITIVE", additive);
        Switch(material, "SETCOLOR", setColor);
        material.SetFloat("_DstBlend1", blend);
    }

    private static void Switch(Material material, string keyword, bool on)
    {
        if (on)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }

    private void BlurCheck(Material material) => Write(material, "_Distance", BlurDistance, ref oldBlurDistance);

    private void ShineCheck(Material material)
    {
        if (ShineColor != oldShineColor)
        {
            oldShineColor = ShineColor;
            material.SetColor("_ShineColor", ShineColor);
        }

        Write(material, "_ShineLocation", ShineLocation, ref oldShineLocation);
        Write(material, "_ShineWidth", ShineWidth, ref oldShineWidth);
        Write(material, "_ShinePower", ShinePower, ref oldShinePower);
        Write(material, "_ShineSoftness", ShineSoftness, ref oldShineSoftness);
        Write(material, "_ShineAngle", ShineAngle, ref oldShineAngle);
    }

    /// <summary>
    /// Writes a float if it differs exactly from the last one, then remembers it through the
    /// caller's field. There is no tolerance, and NaN, which never equals itself, would be written
    /// on each call.
    /// </summary>
    private static void Write(Material material, string name, float value, ref float last)
    {
        if (value != last)
        {
            last = value;
            material.SetFloat(name, value);
        }
    }
}
