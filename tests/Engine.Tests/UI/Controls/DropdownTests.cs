/*
 * Drives a dropdown of three options through real clicks and through code, and checks its value,
 * its caption and the change events. The constructor builds it in the middle of the screen and
 * collects the reported values in a list, which the tests compare at the end. ItemCentre turns an
 * option's index into a point to click.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class DropdownTests : IDisposable
{
    /// <summary>
    /// The middle of the 800 x 600 screen, where the dropdown sits.
    /// </summary>
    private static readonly Vector2 Caption = new(400, 300);

    private readonly UiHost _ui = new();
    private readonly Dropdown _dropdown;
    private readonly List<int> _seen = [];

    public DropdownTests()
    {
        _dropdown = UiFactory.CreateDropdown("language_dropdown", _ui.Canvas().SceneObject, ["English", "한국어", "Deutsch"], new Vector2(200, 40));
        _dropdown.OnValueChanged.AddListener(_seen.Add);
    }

    [Fact]
    public void AClickOpensTheListAndPickingAnItemSetsTheValueAndClosesIt()
    {
        _ui.Click(Caption);
        Assert.True(_dropdown.IsExpanded);
        // Read while the list is open, because the item objects are taken from it.
        var item = ItemCentre(2);

        _ui.Click(item);

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(2, _dropdown.Value);
        Assert.Equal("Deutsch", _dropdown.CaptionText!.Text);
        Assert.Equal([2], _seen);
    }

    [Fact]
    public void AClickOutsideTheOpenListClosesItWithoutReachingWhatIsBeneath()
    {
        var clicks = 0;
        // Offset by 300 to the left of the middle, the button is centred on (100, 300), exactly
        // where the second click lands, so only the open list can keep the click from it.
        UiFactory.CreateButton("behind", _dropdown.SceneObject.Parent!, "b", new Vector2(100), new Vector2(-300, 0)).OnClick.AddListener(() => clicks++);
        _ui.Click(Caption);

        _ui.Click(new Vector2(100, 300));

        Assert.False(_dropdown.IsExpanded);
        Assert.Equal(0, clicks);
        Assert.Empty(_seen);
    }

    [Fact]
    public void ValueChangedRunsOnlyForChangesAndNotForSetsWithoutNotify()
    {
        _dropdown.Value = 1;
        _dropdown.Value = 1;
        _dropdown.SetValueWithoutNotify(0);
        // Held to the last index, 2. The silent set to 0 before it leaves no entry, and neither
        // does the repeated 1, hence 1 and 2.
        _dropdown.Value = 9;

        Assert.Equal([1, 2], _seen);
        Assert.Equal("Deutsch", _dropdown.CaptionText!.Text);
    }

    public void Dispose() => _ui.Dispose();

    private Vector2 ItemCentre(int index)
    {
        var list = _dropdown.List!;
        var item = list.Children[index];
        // Guards the assumption that child order matches option order, so a change in the list's
        // layout fails here and not as a wrong click.
        Assert.StartsWith($"Item {index}", item.Name, StringComparison.Ordinal);
        return item.GetComponent<RectTransform>()!.GetScreenRect().Center;
    }
}
