using System.Globalization;
using System.Numerics;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.Inputs;
using Engine.Loop;
using Engine.Objects;
using Engine.UI;

namespace Varnis.Client.Behaviours;

/// <summary>
/// Keeps its interface rectangle inside the screen's safe area (clear of notches, rounded corners and system bars)
/// by setting the rectangle's anchors; re-applies whenever the safe area, the screen size or the orientation changes.
/// In the editor it can pretend to be one of four phones with a notch.
/// </summary>
public sealed class SafeAreaBehaviour : Behaviour
{
    private static readonly InstanceSlot<SimHolder> SimSlot = new(static _ => new SimHolder());

    // Fractions of the screen from the lower-left corner: element 0 in portrait, element 1 in landscape.
    public Rect[] NSA_iPhoneX = [new(0f, 0.04187192f, 1f, 0.9039409f), new(0.054187194f, 0.056f, 0.89162564f, 0.944f)];
    public Rect[] NSA_iPhoneXsMax = [new(0f, 0.03794643f, 1f, 0.9129464f), new(0.04910714f, 0.050724637f, 0.90178573f, 0.9492754f)];
    public Rect[] NSA_Pixel3XL_LSL = [new(0f, 0f, 1f, 0.94222975f), new(0f, 0f, 0.94222975f, 1f)];
    public Rect[] NSA_Pixel3XL_LSR = [new(0f, 0f, 1f, 0.94222975f), new(0.05777027f, 0f, 0.94222975f, 1f)];

    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    /// <summary>The phone the editor pretends to be; honoured only in the editor.</summary>
    public static SimDevice Sim
    {
        get => SimSlot.Current.Device;
        set => SimSlot.Current.Device = value;
    }

    public RectTransform? Panel { get; private set; }

    /// <summary>The last safe area applied, before the conform settings.</summary>
    public Rect LastSafeArea { get; private set; }

    public Vector3 LastScreenSize { get; private set; }

    /// <summary>None until the first application, so the first refresh always applies.</summary>
    public ScreenOrientation? LastOrientation { get; private set; }

    protected override void Awake()
    {
        Panel = GetComponent<RectTransform>();
        if (Panel is null)
        {
            EngineLog.Error("Cannot apply safe area - no ControlRect found on " + SceneObject.Name);
            SceneObject.Destroy();
            return;
        }

        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Panel is null)
        {
            return;
        }

        var safeArea = GetSafeArea();
        if (safeArea == LastSafeArea && Screen.Width == LastScreenSize.X && Screen.Height == LastScreenSize.Y && Screen.Orientation == LastOrientation)
        {
            return;
        }

        LastScreenSize = new Vector3(Screen.Width, Screen.Height, 0f);
        LastOrientation = Screen.Orientation;
        ApplySafeArea(Panel, safeArea);
    }

    private Rect GetSafeArea()
    {
        if (!Application.IsEditor || Sim == SimDevice.None)
        {
            return Screen.SafeArea;
        }

        var table = Sim switch
        {
            SimDevice.iPhoneX => NSA_iPhoneX,
            SimDevice.iPhoneXsMax => NSA_iPhoneXsMax,
            SimDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
            _ => NSA_Pixel3XL_LSR,
        };
        float width = Screen.Width;
        float height = Screen.Height;
        var fraction = height > width ? table[0] : table[1];
        return new Rect(width * fraction.X, height * fraction.Y, width * fraction.Width, height * fraction.Height);
    }

    private void ApplySafeArea(RectTransform panel, Rect area)
    {
        LastSafeArea = area;
        float width = Screen.Width;
        float height = Screen.Height;
        if (!ConformX)
        {
            area = area with { X = 0f, Width = width };
        }

        if (!ConformY)
        {
            area = area with { Y = 0f, Height = height };
        }

        panel.AnchorMin = new Vector2(area.X / width, area.Y / height);
        panel.AnchorMax = new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height);
        if (Logging)
        {
            EngineLog.Log(string.Format(
                CultureInfo.InvariantCulture,
                "New safe area applied to {0}: x={1}, y={2}, w={3}, h={4} on full extents w={5}, h={6}",
                SceneObject.Name,
                area.X,
                area.Y,
                area.Width,
                area.Height,
                width,
                height));
        }
    }

    private sealed class SimHolder
    {
        public SimDevice Device { get; set; }
    }
}
