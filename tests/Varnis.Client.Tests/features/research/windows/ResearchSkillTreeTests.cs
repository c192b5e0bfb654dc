/*
 * Closes the tree window while its columns are still being created and checks that reopening the
 * same window finishes them. The host is stepped by hand in short frames, so the test can stop
 * midway.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Research.Windows;

/// <summary>The Development tree over the research host's three columns, with the window layer.</summary>
public sealed class ResearchSkillTreeTests : IDisposable
{
    private readonly ResearchHost _host = new(windows: true);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATreeClosedWhileItsColumnsAreMade_MakesThemWhenItOpensAgain()
    {
        var tree = UiSystem.Instance!.Open<ResearchSkillTreeDevelop>()!;
        _host.StepSeconds(0.02f);
        // Proves that the close below really interrupts creation; otherwise the test would pass
        // without testing anything.
        Assert.Contains(tree.AllEntries, static column => column.Creating);

        tree.Close();
        // The window instance is reused, so half-made columns from the first opening are still in
        // it.
        Assert.Same(tree, UiSystem.Instance.Open<ResearchSkillTreeDevelop>());
        for (var frame = 0; frame < 6; frame++)
        {
            _host.StepSeconds(0.02f);
        }

        Assert.Equal([0, 1, 2], tree.AllEntries.Select(static column => column.Index));
        Assert.All(tree.AllEntries, static column => Assert.Equal((false, true), (column.Creating, column.Visible)));
    }
}
