using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.UI;

namespace Varnis.Client.UI;

/// <summary>
/// The short notice band across the middle of the screen, below where the windows keep their titles, tabs and close
/// buttons: the answer to a tap is read over the window it answers without hiding its head. A small window standing in
/// the screen's middle has its head there: the band then stands below it, or above, at the nearest place clear of
/// every window's head.
/// </summary>
[UiLayer(UiLayers.Top)]
public sealed class NoticeMessage : TimedNotice
{
    /// <summary>The band's element in the template.</summary>
    public const string BandName = "sys_ani";

    // How many band heights the band may move from the middle either way to find a place clear of the heads.
    private const int Steps = 4;

    private RectTransform? _band;

    private Engine.Scheduling.Routine? _standing;

    /// <summary>The band's size in the interface's units; it stands at the screen's middle.</summary>
    public static Vector2 BandSize { get; } = new(760f, 72f);

    protected override string BodyLabel => MessageWindow.BodyLabel;

    /// <summary>Where the band stands on the screen laid out by <paramref name="root"/>, the windows' root, whether or not it shows.</summary>
    public static Rect Area(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var screen = root.GetScreenRect();
        var size = (BandSize + new Vector2(UiLook.EdgeWidth * 2f)) * root.Scale;
        return new Rect(screen.Center.X - (size.X / 2f), screen.Center.Y - (size.Y / 2f), size.X, size.Y);
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        _band = SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true).FirstOrDefault(static r => r.SceneObject.Name == BandName);
        // Started at every showing: hidden between two, the pooled window's routines end.
        OnUpdate += () =>
        {
            StandClear();
            StopRoutine(_standing);
            _standing = StartRoutine(StandClearEachFrame());
        };
    }

    // At each frame's end, after every window the frame opened or moved: a window opened after the notice showed (the
    // one a tap opens with its answer) still keeps its head.
    private IEnumerator StandClearEachFrame()
    {
        var endOfFrame = new Engine.Scheduling.WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            StandClear();
        }
    }

    // The middle when it is clear, else the nearest clear place a whole number of band heights below or above it, on
    // the screen; the middle where there is none.
    private void StandClear()
    {
        if (_band?.ParentRect is not { } parent || UiSystem.Required.SceneObject.GetComponent<RectTransform>() is not { } root)
        {
            return;
        }

        var middle = Area(root);
        var way = ClearWay(middle, root.GetScreenRect(), middle.Height + (UiLook.Gap * root.Scale.Y));
        _band.AnchoredPosition = parent.ScreenToLocalPoint(middle.Center + new Vector2(0f, way)) - parent.ScreenToLocalPoint(middle.Center);
    }

    private static float ClearWay(Rect middle, Rect screen, float step)
    {
        for (var k = 0; k <= Steps; k++)
        {
            foreach (var way in (ReadOnlySpan<float>)[k * step, -k * step])
            {
                var place = new Rect(middle.X, middle.Y + way, middle.Width, middle.Height);
                if (place.YMin >= screen.YMin && place.YMax <= screen.YMax && !WindowHeads.TitleTabsOrCloseUnder(place))
                {
                    return way;
                }
            }
        }

        return 0f;
    }
}
