using Engine.UI;
using Engine.UI.Controls;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The labels whose text a player cannot read whole, each with where it was first seen: a text that runs out of its
/// box (wider than it, or more lines than it holds, even shrunk as far as the label shrinks), one shown below a
/// legible size (shrunk to fit, or a world tag drawn small), one whose text a mask cuts, and one whose text lies partly
/// off the screen. A text that something covers is <see cref="CoveredText"/>'s.
/// </summary>
public sealed class TextThatDoesNotFit
{
    /// <summary>The smallest size, in layout units, a text is shown at and still read.</summary>
    public const float LegibleSize = 11f;

    // Layout rounds sizes to fractions of a unit.
    private const float Slack = 0.5f;
    private const int ShownCharacters = 40;

    private readonly SortedDictionary<string, string> _cases = new(StringComparer.Ordinal);

    /// <summary>Each case ("place: what is wrong") with the place it was first seen at and the text it showed.</summary>
    public IReadOnlyDictionary<string, string> Cases => _cases;

    /// <summary>Looks at every label of the open windows; call inside the game's instance once it has settled.</summary>
    public void Look(string where)
    {
        var screen = Drawn.Screen();
        var seen = new HashSet<TextLabel>(ReferenceEqualityComparer.Instance);
        foreach (var window in Drawn.Windows())
        {
            foreach (var label in window.SceneObject.GetComponentsInChildren<TextLabel>())
            {
                if (!seen.Add(label) || !Drawn.Seen(label) || string.IsNullOrWhiteSpace(label.Parsed.Plain))
                {
                    continue;
                }

                if (Fault(label, FollowsTheWorld(label) ? null : screen) is { } fault)
                {
                    var text = label.Parsed.Plain.ReplaceLineEndings(" ");
                    _cases.TryAdd($"{MissingArt.PlaceOf(label.SceneObject)}: {fault}", $"\"{(text.Length > ShownCharacters ? text[..ShownCharacters] + "…" : text)}\" at {where}");
                }
            }
        }
    }

    // A label of a window over a world object or of the HUD, which may stand in a window of another layer.
    private static bool FollowsTheWorld(TextLabel label)
    {
        for (var at = label.SceneObject; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Varnis.Client.UiBehaviour>() is { Layer: Varnis.Client.UiLayers.Object or Varnis.Client.UiLayers.Hud })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// What keeps a label's text from being read whole; null when it can be. Off the <paramref name="screen"/> counts
    /// only where one is given: a tag over a world object follows it off the screen as the camera moves.
    /// </summary>
    public static string? Fault(TextLabel label, Engine.Graphics.Rect? screen)
    {
        ArgumentNullException.ThrowIfNull(label);
        // A box squeezed to nothing still draws its text, at its size and over its neighbours: a name left no room
        // beside its value runs into it ("vitality5.00 %").
        var box = label.RectTransform.Size;
        if (box.X <= Slack || box.Y <= Slack)
        {
            return "has no room for its text";
        }

        var layout = label.GetLayout();
        if (layout.Width > box.X + Slack)
        {
            return "runs out of its box's width";
        }

        if (layout.LineCount > 1 && layout.Height > box.Y + Slack)
        {
            return "has more lines than its box holds";
        }

        // The size as the player sees it: a tag over a world object is drawn smaller as the camera draws away.
        if (layout.FontSize * label.RectTransform.Scale.Y / Drawn.UnitScale() is var shown && shown < LegibleSize && shown < label.FontSize - Slack)
        {
            return "shrunk below a legible size";
        }

        if (Inked.Bounds(Inked.Lines(label)) is not { } text)
        {
            return null;
        }

        // A list's rows scroll out of their viewport's mask along the list, as they are meant to; across it, and under
        // any other mask, what the mask leaves out is cut.
        var left = Drawn.Shown(label.SceneObject, text);
        var list = label.SceneObject.GetComponentInParent<ScrollView>();
        if ((list is not { Horizontal: true } && left.Width < text.Width - Slack) || (list is not { Vertical: true } && left.Height < text.Height - Slack))
        {
            return "cut by the mask it stands in";
        }

        return screen is { Width: > 0f } on && label.SceneObject.GetComponentInParent<RectMask>() is null
            && (text.XMin < on.XMin - Slack || text.XMax > on.XMax + Slack || text.YMin < on.YMin - Slack || text.YMax > on.YMax + Slack)
            ? "runs off the screen"
            : null;
    }
}
