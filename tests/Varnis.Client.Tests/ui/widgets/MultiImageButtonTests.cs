/*
 * Checks how a button with three alternative looks follows its status. The test puts the button,
 * the status component and three child objects under one root, sets the two enabling flags, then
 * calls SetStatus and reads the result from the scene.
 */
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.Components;

namespace Varnis.Client.Tests.UI.Widgets;

public sealed class MultiImageButtonTests : IDisposable
{
    private readonly ClientHost _client = new();

    public MultiImageButtonTests() => ClientHost.Add<Log>("Log");

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Ready can be pressed with both flags off. NotReady needs the always flag, and Completed
    /// needs either the always flag or its own.
    /// </summary>
    [Theory]
    [InlineData(MultiImageButton.Status.Ready, false, false, true, "ready")]
    [InlineData(MultiImageButton.Status.NotReady, false, false, false, "not_ready")]
    [InlineData(MultiImageButton.Status.NotReady, true, false, true, "not_ready")]
    [InlineData(MultiImageButton.Status.Completed, false, false, false, "completed")]
    [InlineData(MultiImageButton.Status.Completed, false, true, true, "completed")]
    [InlineData(MultiImageButton.Status.Completed, true, false, true, "completed")]
    public void EachStatus_ShowsItsOwnLook_AndLetsTheButtonBePressedAsSet(MultiImageButton.Status status, bool always, bool whenCompleted, bool pressable, string shown)
    {
        var root = new SceneObject("collect_button");
        var button = root.AddComponent<Button>();
        var looks = new[] { "not_ready", "ready", "completed" }.ToDictionary(n => n, n => new SceneObject(n, root));
        var multi = root.AddComponent<MultiImageButton>();
        (multi.NotReady, multi.Ready, multi.Completed) = (looks["not_ready"], looks["ready"], looks["completed"]);
        (multi.EnableForAlways, multi.EnableForCompleted) = (always, whenCompleted);

        multi.SetStatus(status);

        Assert.Equal(pressable, button.Interactable);
        // Comparing the whole list of active looks also fails when a second look stays on or when
        // none is shown.
        Assert.Equal([shown], looks.Where(l => l.Value.ActiveSelf).Select(l => l.Key));
        Assert.Equal(status, multi.CurrentStatus);
    }
}
