using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;
using Varnis.Client.Behaviours;

namespace Varnis.Client.UI;

/// <summary>
/// A top-strip banner whose text scrolls once from the strip's right edge out past its left, driven by the
/// template's lerp; once the scroll is over the banner ticks, so that its own rule can close it.
/// </summary>
public abstract class ScrollingBanner : PlayingFieldUiBehaviour
{
    public const string ContentText = "sys_content_text";
    public const string ContentBox = "sys_content_box";
    public const string Viewport = "sys_viewport";
    public const string ScrollView = "sys_announce_scroll_view";

    private float _textWidth;
    private bool _overAHead;

    /// <summary>
    /// Whether the strip, at its place, would lie over an open window (its title, tabs, buttons or body), or over the
    /// strip of a banner opened before it; it is hidden while it would.
    /// </summary>
    public bool OverAWindowsHead => _overAHead;

    /// <summary>Moves the scroll with the lerp, by the text's width; to be called once, as the banner is built.</summary>
    protected void FollowTheLerp()
    {
        if (GetComponent<SingleLerp>() is not { } lerp)
        {
            return;
        }

        lerp.OnValueChanged += value => SetHorizontalNormalizedPosition(ScrollView, _textWidth > 0f ? value / _textWidth : 1f);
        lerp.OnEnd += _ =>
        {
            SetHorizontalNormalizedPosition(ScrollView, 1f);
            Ticking = true;
        };
    }

    /// <summary>Half a strip of room on each side of the text, and the text at the strip's right edge.</summary>
    protected void PlaceAtTheRightEdge()
    {
        if (Find<HorizontalLayoutGroup>(ContentBox) is { } box && Find<RectTransform>(Viewport) is { } viewport)
        {
            var half = MathF.Round(viewport.Size.X / 2f, MidpointRounding.ToEven);
            box.Padding = box.Padding with { Left = half, Right = half };
        }

        SetHorizontalNormalizedPosition(ScrollView, 0f);
    }

    /// <summary>
    /// Keeps the strip at its HUD place, but below the open chat's tab row where it would lie over the tabs; to be
    /// called as the banner is built.
    /// </summary>
    protected void KeepClearOfTheChat() => ChatTabsClearance.Keep(this, ScrollView);

    /// <summary>
    /// Hides the strip while it would lie over an open window (a kingdom's news does not cover what the player is
    /// reading or about to tap); to be called as the banner is built, after its other placing.
    /// </summary>
    protected void KeepOffTheWindowsHeads()
    {
        OnActivated += () =>
        {
            LookAtTheHeads();
            StartRoutine(LookAtTheHeadsEachFrame());
            return true;
        };
    }

    /// <summary>Waits while the strip would lie over a window: the scroll starts once the way is clear.</summary>
    protected System.Collections.IEnumerator UntilOffTheWindowsHeads()
    {
        while (_overAHead)
        {
            yield return null;
        }
    }

    // At each frame's end, after every window the frame opened or moved, so that none is covered into the next frame.
    private System.Collections.IEnumerator LookAtTheHeadsEachFrame()
    {
        var endOfFrame = new Engine.Scheduling.WaitForEndOfFrame();
        while (true)
        {
            yield return endOfFrame;
            LookAtTheHeads();
        }
    }

    private void LookAtTheHeads()
    {
        if (Find<RectTransform>(ScrollView) is not { } strip)
        {
            return;
        }

        var at = strip.GetScreenRect();
        _overAHead = WindowHeads.Under(at) || WindowBodies.Under(at) || AnotherBannerShows();
        var showing = strip.SceneObject.ActiveSelf;
        strip.SceneObject.SetActive(!_overAHead);
        if (!showing && !_overAHead)
        {
            // Its line was written while it was hidden, where nothing is laid out: it shows at the text's whole width
            // from its first frame.
            LayoutRebuilder.ForceRebuildLayoutImmediate(strip);
        }
    }

    // A kingdom's announcement and a megaphone share the strip: the one opened later waits for the other to end.
    private bool AnotherBannerShows()
    {
        var all = UiSystem.Required.All;
        for (var i = 0; i < all.Count && !ReferenceEquals(all[i], this); i++)
        {
            if (all[i] is ScrollingBanner { IsOpen: true } other && other.SceneObject.ActiveInHierarchy && other.Find(ScrollView) is { ActiveSelf: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the strip of a banner showing now lies over <paramref name="area"/>, a screen rectangle.</summary>
    public static bool StripOver(Engine.Graphics.Rect area) =>
        UiSystem.Required.All.Any(window => window is ScrollingBanner { IsOpen: true } banner && banner.SceneObject.ActiveInHierarchy
            && banner.Find<RectTransform>(ScrollView) is { } strip && strip.SceneObject.ActiveInHierarchy && strip.GetScreenRect().Overlaps(area));

    /// <summary>Scrolls the text, at the width it is laid out to, across the strip in that time.</summary>
    protected void Scroll(Func<float, TimeSpan> timeForWidth)
    {
        _textWidth = Find<TextLabel>(ContentText)?.PreferredWidth ?? 0f;
        GetComponent<SingleLerp>()?.Play(0f, _textWidth, timeForWidth(_textWidth));
    }
}
