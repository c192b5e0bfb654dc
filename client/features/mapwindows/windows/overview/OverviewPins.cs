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

        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, template, tile) in wanted)
        {
            var name = NameOf(key);
            if (!kept.Add(name))
            {
                continue;
            }

            var pin = Pins.FirstOrDefault(held => held.Name == name);
            if (pin is null)
            {
                if (window.Find<RectTransform>(template) is not { } source || budget?.Take() == false)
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
        foreach (var key in Keys.ToList())
        {
            Mark(key, which(key));
        }
    }

    public void Mark(long key, bool state) => Pins.FirstOrDefault(pin => pin.Name == NameOf(key))?.GetComponent<TempSelect>()?.Select(state);

    public bool IsMarked(long key) => Pins.FirstOrDefault(pin => pin.Name == NameOf(key))?.GetComponent<TempSelect>()?.Selected == true;

    // Pins lower on the picture are drawn over higher ones.
    private static void OrderByDepth(SceneObject root)
    {
        var ordered = root.Children.OrderByDescending(static child => child.GetComponent<RectTransform>()?.AnchoredPosition.Y ?? 0f).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].SetSiblingIndex(i);
        }
    }

    private string NameOf(long key) => prefix + key.ToString(CultureInfo.InvariantCulture);
}
