/*
 * Checks a Toggle alone and in a ToggleGroup: which changes are reported, how members of a group
 * give way to one another, and how the check mark's alpha follows the state. Single toggles are
 * made by UiFactory on the shared canvas, while group tests build the catalogue's "Toggles" scene
 * and run a frame before they rely on its starting state. Clicks are aimed through BoxOf.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;
using Engine.UI.Controls;

namespace Engine.Tests.UI.Controls;

public sealed class ToggleTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly Canvas _canvas;

    public ToggleTests() => _canvas = _ui.Canvas();

    [Fact]
    public void ValueChangedRunsForChangesFromCodeButOnlyWhenTheValueChanges()
    {
        var toggle = UiFactory.CreateToggle("sound_toggle", _canvas.SceneObject, "Sound", new Vector2(200, 40));
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.SetIsOnWithoutNotify(false);
        toggle.IsOn = true;
        toggle.IsOn = false;

        // The second set to true is no change. The silent set to false leaves no entry but makes
        // the next true a change again, hence two trues in a row.
        Assert.Equal([true, true, false], seen);
    }

    [Fact]
    public void InAGroupTurningOneOnTurnsTheOthersOffAndTheLastOneCannotBeTurnedOff()
    {
        var root = UiCatalogueScene("Toggles");
        var options = Enumerable.Range(0, 3).Select(i => UiHost.Child(root, $"option_{i}").GetComponent<Toggle>()!).ToArray();
        var changes = new List<string>();
        for (var i = 0; i < options.Length; i++)
        {
            // A for loop has one i shared by its closures; without this copy each entry would
            // carry the final index, 3.
            var index = i;
            options[i].OnValueChanged.AddListener(on => changes.Add($"{index}:{on}"));
        }

        _ui.Step();
        Assert.Equal([true, false, false], options.Select(t => t.IsOn));

        options[2].IsOn = true;
        Assert.Equal([false, false, true], options.Select(t => t.IsOn));
        // Option 0 reports True during the first frame, as the listeners were added before it. In
        // the switch, the toggle that gives way reports before the one turned on.
        Assert.Equal(["0:True", "0:False", "2:True"], changes);

        // While AllowSwitchOff is unset, the group does not let its last active toggle go off, so
        // this set has no effect.
        options[2].IsOn = false;
        Assert.True(options[2].IsOn);

        var group = root.GetComponent<ToggleGroup>()!;
        group.AllowSwitchOff = true;
        options[2].IsOn = false;
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void AToggleHiddenWhileOn_GivesWayOnItsReturnToTheOneTurnedOnMeanwhile()
    {
        var root = UiCatalogueScene("Toggles");
        var options = Enumerable.Range(0, 3).Select(i => UiHost.Child(root, $"option_{i}").GetComponent<Toggle>()!).ToArray();
        _ui.Step();
        // Listening starts after the first frame, so option 0 coming on at the start is not in the
        // list and one False remains.
        var changes = new List<bool>();
        options[0].OnValueChanged.AddListener(changes.Add);

        options[0].SceneObject.SetActive(false);
        options[1].IsOn = true;
        options[0].SceneObject.SetActive(true);
        _ui.Step();

        Assert.Equal([false, true, false], options.Select(t => t.IsOn));
        Assert.Equal([false], changes);
    }

    [Fact]
    public void AClickFlipsTheToggleAndShowsItsCheckMark()
    {
        var toggle = UiFactory.CreateToggle("toggle", _canvas.SceneObject, "Flip", new Vector2(200, 40));
        var check = toggle.Graphic!;
        Assert.Equal(0f, check.Tint.A);

        _ui.Click(BoxOf(toggle));

        Assert.True(toggle.IsOn);
        Assert.Equal(1f, check.Tint.A);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void ACheckMarkPutInLater_ShowsTheTogglesStateAtOnce(bool on, float alpha)
    {
        var toggle = UiFactory.CreateToggle("toggle", _canvas.SceneObject, "Flip", new Vector2(200, 40));
        toggle.IsOn = on;
        var mark = UiFactory.CreateStretched("mark", toggle.SceneObject).SceneObject.AddComponent<Image>();

        // Assigned after IsOn and with no frame to follow, so the assignment itself must bring the
        // tint in line with the state.
        toggle.Graphic = mark;

        Assert.Equal(alpha, mark.Tint.A);
    }

    [Fact]
    public void ANonInteractableToggleIgnoresClicks()
    {
        var toggle = UiFactory.CreateToggle("toggle", _canvas.SceneObject, "Flip", new Vector2(200, 40));
        toggle.Interactable = false;

        _ui.Click(BoxOf(toggle));

        Assert.False(toggle.IsOn);
        Assert.Equal(SelectionState.Disabled, toggle.CurrentState);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The target graphic need not fill the toggle, so the click point is taken from its own laid
    /// out rectangle.
    /// </summary>
    private static Vector2 BoxOf(Toggle toggle) => toggle.TargetGraphic!.RectTransform.GetScreenRect().Center;

    private Engine.Objects.SceneObject UiCatalogueScene(string name)
    {
        var area = UiFactory.CreateStretched("area", _canvas.SceneObject);
        // Single throws unless exactly one scene has this name, so a renamed scene fails here and
        // not at a later child lookup.
        return Engine.UI.Catalogue.UiCatalogue.Scenes.Single(s => s.Name == name).Build(area);
    }
}
