using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.BuildingWindows.Movable;

public sealed class MovableBuildingEntryButtonsTests
{
    public static TheoryData<MovableBuildingEntryButtons, string> Cases => new()
    {
        // free, met, full, lacking, at top -> the one action shown
        { new(Free: true, Met: true, Full: false, Lacking: false, AtTop: false), "free" },
        { new(Free: false, Met: true, Full: false, Lacking: false, AtTop: false), "build" },
        { new(Free: false, Met: true, Full: false, Lacking: true, AtTop: false), "build-grey" },
        // A kind whose required building is missing leads there, whether or not it would be free.
        { new(Free: false, Met: false, Full: false, Lacking: false, AtTop: false), "go" },
        { new(Free: true, Met: false, Full: false, Lacking: false, AtTop: false), "go" },
        // As many as the hall allows now: go to the hall; as many as it ever allows: the greyed go.
        { new(Free: false, Met: true, Full: true, Lacking: false, AtTop: false), "go" },
        { new(Free: false, Met: true, Full: true, Lacking: true, AtTop: true), "go-grey" },
        { new(Free: true, Met: true, Full: true, Lacking: false, AtTop: true), "go-grey" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ExactlyOneActionShows_TheOneTheCardsStateAllows(MovableBuildingEntryButtons buttons, string shown)
    {
        var all = new (string Name, bool Shown)[]
        {
            ("free", buttons.FreeBuild),
            ("build", buttons.Build),
            ("build-grey", buttons.BuildUnactive),
            ("go", buttons.Move),
            ("go-grey", buttons.MoveUnactive),
        };

        Assert.Equal([shown], all.Where(static b => b.Shown).Select(static b => b.Name));
    }
}
