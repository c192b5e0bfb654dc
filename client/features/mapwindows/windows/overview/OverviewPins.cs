using System.Globalization;
using Engine.Objects;
using Engine.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The pins of one overview list, each a copy of a hidden template of the window's layout under the pin root, named by
/// the list's prefix and the pinned record's key. Pins persist while the window is closed and are reconciled on the
/// next update.
/// </summary>
public sealed class OverviewPins(UiBehaviour window, string prefix)
{
    public const string Root = "sys_overlay_root";

    /// <summary>The keys of the pins shown.</summary>
    public IEnumerable<long> Keys => Pins.Select(pin => long.Parse(pin.Name.AsSpan(prefix.Length), CultureInfo.InvariantCulture));

    private IEnumerable<SceneObject> Pins =>
        window.Find<RectTransform>(Root)?.SceneObject.Children.Where(pin => pin.Name.StartsWith(prefix, StringComparison.Ordinal) && !pin.IsDestroyRequested && !pin.IsDestroyed)
        ?? [];

    /// <summary>
    /// Leaves one pin per wanted key, made from its template and placed at its tile, as far as the budget allows new
    /// pins this frame; the others go.
    /// </summary>
    public void Reconcile(IEnumerable<(long Key, string Template, Hex Tile)> wanted, OverviewBudget? budget = null)
    {
        if (window.Find<RectTransform>(Root) is not { } root || window.Find<KingdomMapPicture>(KingdomMapWindow.Picture) is not { } picture)
        {
            return;
        }

        // The pins held, each found by its name: a long list looked every wanted key up by a pass over them.
        var held = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var pin in Pins)
        {
            held.TryAdd(pin.Name, pin);
        }

        // Each template is found once a pass: every pin made changes the window's tree, and the look-up by name
        // after a change walks the whole window again.
        var templates = new Dictionary<string, RectTransform?>(StringComparer.Ordinal);
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, template, tile) in wanted)
        {
            var name = NameOf(key);
            if (!kept.Add(name))
            {
                continue;
            }

            var pin = held.GetValueOrDefault(name);
            if (pin is null)
            {
                if (!templates.TryGetValue(template, out var source))
                {
                    templates[template] = source = window.Find<RectTransform>(template);
                }

                if (source is null || budget?.Take() == false)
                {
                    continue;
                }

                pin = SceneObject.Instantiate(source.SceneObject, root.SceneObject);
                pin.Name = name;
                pin.GetComponent<TempSelect>()?.Select(false);
            }

            pin.SetActive(true);
            pin.GetComponent<RectTransform>()!.AnchoredPosition = picture.PointOf(tile);
        }

        foreach (var pin in Pins.Where(pin => !kept.Contains(pin.Name)).ToList())
        {
            pin.Destroy();
        }

        OrderByDepth(root.SceneObject);
    }

    public void Clear() => Reconcile([]);

    /// <summary>Marks the pins whose key passes, unmarks the others.</summary>
    public void MarkOnly(Func<long, bool> which)
    {
        foreach (var pin in Pins.ToList())
        {
            pin.GetComponent<TempSelect>()?.Select(which(long.Parse(pin.Name.AsSpan(prefix.Length), CultureInfo.InvariantCulture)));
        }
    }

    public void Mark(long key, bool state) => Pins.FirstOrDefault(pin => pin.Name == NameOf(key))?.GetComponent<TempSelect>()?.Select(state);

    public bool IsMarked(long key) => Pins.FirstOrDefault(pin => pin.Name == NameOf(key))?.GetComponent<TempSelect>()?.Selected == true;

    // Pins lower on the picture are drawn over higher ones.
    private static void OrderByDepth(SceneObject root)
    {
        // Only a pin out of its place moves: each move looks the pin up among its siblings.
        var ordered = root.Children.OrderByDescending(static child => child.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f).ToList();
        var children = root.Children;
        for (var i = 0; i < ordered.Count; i++)
        {
            if (!ReferenceEquals(children[i], ordered[i]))
            {
                ordered[i].SetSiblingIndex(i);
            }
        }
    }

    private string NameOf(long key) => prefix + key.ToString(CultureInfo.InvariantCulture);
}
