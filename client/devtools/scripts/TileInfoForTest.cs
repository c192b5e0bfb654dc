/*
 * Switches and fills the debug labels of a map tile. The name is written to two labels, and
 * Current, Reserved and HideName decide which of them is seen. A label or marker that was not
 * assigned is skipped, so a tile may carry only some of them.
 */
using System.Globalization;
using Engine.Objects;
using Engine.UI;

/// <summary>The debug labels of one map tile in a test scene: its name, its reservation, its unit and its index.</summary>
public sealed class TileInfoForTest : Behaviour
{
    public TextLabel? current { get; set; }

    public TextLabel? reserve { get; set; }

    public TextLabel? unitKey { get; set; }

    public TextLabel? worldIndex { get; set; }

    public SceneObject? occupied { get; set; }

    public bool Occupied
    {
        // Without a marker object this reads false, even just after true was set.
        get => occupied?.ActiveInHierarchy ?? false;
        set => occupied?.SetActive(value);
    }

    public string Text
    {
        // Both name labels get the text, so switching between them needs no rewrite; which one is
        // visible does not change here.
        set
        {
            if (reserve is not null)
            {
                reserve.Text = value;
            }

            if (current is not null)
            {
                current.Text = value;
            }
        }
    }

    public string UnitKey
    {
        set
        {
            if (unitKey is not null)
            {
                unitKey.Text = value;
            }
        }
    }

    public void Current()
    {
        Show(reserve, false);
        Show(current, true);
    }

    public void Reserved()
    {
        Show(reserve, true);
        Show(current, false);
    }

    public void HideName()
    {
        Show(reserve, false);
        Show(current, false);
    }

    public void HideWorldIndex()
    {
        Show(worldIndex, false);
        occupied?.SetActive(false);
    }

    public void HideUnitKey() => Show(unitKey, false);

    public void ShowUnitKey() => Show(unitKey, true);

    /// <summary>Hides the name and the index; the unit key stays as it was.</summary>
    public void HideAll()
    {
        HideName();
        HideWorldIndex();
    }

    public void SetWorldTileKey(int key)
    {
        // Brings back the label that HideWorldIndex hid, but not the occupied marker, which stays
        // off until Occupied is set.
        Show(worldIndex, true);
        if (worldIndex is not null)
        {
            worldIndex.Text = key.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Show(TextLabel? label, bool shown) => label?.SceneObject.SetActive(shown);
}
