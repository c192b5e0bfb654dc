/*
 * Drives the armory's dismantle window: which loose gems it lists, how counts are chosen, what the
 * choice pays back and what happens when the server replies. Tests hand out gems with Give, open
 * the window with Open and change the choice through ChooseCount or the select-all buttons. Loose
 * gems of one kind share a row, named by the first gem's id and carrying a count. After a change
 * to the gems or a click the host is stepped so that the window can catch up before it is read.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Gems.Windows.Armory;

/// <summary>
/// The armory's gem dismantling over the sample gem table: rubies (triangle) 400001 +0, 400101 +1 and 400201 +2,
/// which cost 3, 5 and 8 gem materials to make; sapphires (square) 400002 +0 and 400202 +2; an emerald (circle) 400003.
/// </summary>
public sealed class ArmoryGemDismantleTests : IDisposable
{
    private const long Ruby = 400001;
    private const long Sapphire = 400002;

    private readonly CityWindowsHost _city = new();

    /// <summary>
    /// The gem and option tables are filled before BuildDummies runs. PreviousUI is static and
    /// outlives a single test, so it is emptied here; the test of the way back relies on that.
    /// </summary>
    public ArmoryGemDismantleTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.Gem, "GemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.Option, "OptionEnumList.xml");
        _city.Managers.BuildDummies();
        UiParameterContainer.PreviousUI.Clear();
    }

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _city.Dispose();

    [Fact]
    public void TheRows_AreTheLooseKindsInTableOrderWithTheirCounts_AndShapesWithoutLooseGemsAreCovered()
    {
        // Rubies 2 and 3 merge into one row under id 2. Emerald 5 is set in gear 77, so it gets no
        // row.
        Give((1, Sapphire, 0), (2, Ruby, 0), (3, Ruby, 0), (4, 400101, 0), (5, 400003, 77));

        var window = Open();

        // Order comes from the table, not the ids: 400001, 400101, then 400002, which puts gem 1
        // last.
        Assert.Equal([(2L, 2), (4L, 1), (1L, 1)], window.Rows.Select(static r => (r.GemInstanceID, r.Count)));
        // The first tab shows all shapes and the next two are triangle and square, which have
        // loose gems. The last two have none, as the one emerald is set, so they are covered.
        Assert.Equal(
            [false, false, false, true, true],
            ArmoryGemDismantle.ShapeTabs.Select(t => Shown(window, t.Cover)));
        // With rows listed but nothing chosen, the covers for an empty choice and for the button
        // show, while the cover for having no gems doesn't.
        Assert.Equal((true, true, false, false), (Shown(window, ArmoryGemDismantle.EmptyCover), Shown(window, ArmoryGemDismantle.DismantleButtonCover), Shown(window, ArmoryGemDismantle.NotExistCover), Shown(window, ArmoryGemDismantle.AllDeselectButton)));
    }

    [Fact]
    public void ACountChosenTwice_KeepsTheLast_AndTheKindMovesToTheEndOfTheChoice()
    {
        Give((1, Ruby, 0), (2, Ruby, 0), (3, Ruby, 0), (4, Sapphire, 0));
        var window = Open();

        ChooseCount(window, Ruby, 3);
        ChooseCount(window, Sapphire, 1);
        // A second choice replaces the first 3 instead of adding to it, and ruby moves behind
        // sapphire.
        ChooseCount(window, Ruby, 2);

        Assert.Equal([(4L, 1), (1L, 2)], window.SelectedRows.Select(static r => (r.GemInstanceID, r.Count)));
        Assert.All(window.Rows, static r => Assert.True(r.Selected));
        // One sapphire at 3 plus two rubies at 3 each gives 9; the dropped count of 3 rubies must
        // leave nothing in the sum.
        Assert.Equal(3 + (2 * 3), window.DismantleResultMaterialCount);
        Assert.Equal("9", Label(window, ArmoryGemDismantle.ResultQuantityText));

        // Removing a kind from the choice must also clear the mark on its row in the list.
        window.SelectedRows.Single(static r => r.GemInstanceID == 4).Click(GemDismantleSelectedEntry.RemoveButton);
        _city.Step();
        Assert.Equal([1L], window.SelectedRows.Select(static r => r.GemInstanceID));
        Assert.False(window.Rows.Single(static r => r.GemInstanceID == 4).Selected);
    }

    [Fact]
    public void SelectAll_TakesTheShownShapesKindsWhole_AndKindsHiddenByTheTabKeepTheirChoice()
    {
        // Makes three kinds: one ruby, two sapphires that share row 2, and a sapphire +2 in row 4.
        Give((1, Ruby, 0), (2, Sapphire, 0), (3, Sapphire, 0), (4, 400202, 0));
        var window = Open();

        window.SetToggle(ArmoryGemDismantle.ShapeTabs[2].Tab, true);
        _city.Step();
        Assert.Equal([2L, 4], window.VisibleRows.Select(static r => r.GemInstanceID));
        // Selects under the square tab, so each kind shown there is taken with its full count and
        // the ruby stays out. The button then gives way to its opposite.
        window.Click(ArmoryGemDismantle.AllSelectButton);
        _city.Step();
        Assert.Equal([(2L, 2), (4L, 1)], window.SelectedRows.Select(static r => (r.GemInstanceID, r.Count)));
        Assert.Equal((false, true), (Shown(window, ArmoryGemDismantle.AllSelectButton), Shown(window, ArmoryGemDismantle.AllDeselectButton)));

        window.SetToggle(ArmoryGemDismantle.ShapeTabs[0].Tab, true);
        _city.Step();
        Assert.False(window.Rows.Single(static r => r.GemInstanceID == 1).Selected);
        // Each sapphire gives back its craft (3); the sapphire +2 its craft and both level-ups (3 + 5 + 8).
        Assert.Equal((2 * 3) + 16, window.DismantleResultMaterialCount);

        // Adds the ruby under the triangle tab, then deselects under the square tab. Only the
        // square kinds may go, so the ruby chosen under the other tab remains.
        window.SetToggle(ArmoryGemDismantle.ShapeTabs[1].Tab, true);
        _city.Step();
        window.Click(ArmoryGemDismantle.AllSelectButton);
        window.SetToggle(ArmoryGemDismantle.ShapeTabs[2].Tab, true);
        _city.Step();
        window.Click(ArmoryGemDismantle.AllDeselectButton);
        _city.Step();
        Assert.Equal([1L], window.SelectedRows.Select(static r => r.GemInstanceID));
    }

    [Fact]
    public void Dismantling_AsksWithThePayback_SendsTheLooseGemsAlikeInChoiceOrder_AndStartsOverOnTheReply()
    {
        // The reply deletes rubies 2 to 5 and sapphire 7 but not sapphire 6, although 6 is sent
        // too. That leaves one gem to show that the rows follow the reply's records and not the
        // list that was sent.
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/GemDismantle", StringComparison.Ordinal)
            ? new Packets.MyGameDataReply { GemDataRecords = [.. new long[] { 2, 3, 4, 5, 7 }.Select(static id => new GemDataRecord { InstanceId = id, UserInstanceId = CityWindowsHost.Me, DataKey = id <= 5 ? Ruby : Sapphire, Deleted = true })] }
            : new Packets.NoReply()));
        Give((1, Ruby, 0), (2, Ruby, 0), (3, Ruby, 0), (4, Ruby, 0), (5, Ruby, 0), (6, Sapphire, 0), (7, Sapphire, 0), (8, Ruby, 90));
        var window = Open();

        // With nothing chosen, the click opens no question; it leaves the key of a notice in the
        // static container.
        window.Click(ArmoryGemDismantle.DismantleButton);
        Assert.Equal(ArmoryGemDismantle.NothingChosenKey, UiParameterContainer.LocaleStringKey);

        window.Click(ArmoryGemDismantle.AllSelectButton);
        // Ids run by kind in the order chosen, rubies before sapphires. Ruby 8 is set in gear 90
        // and is never among them.
        Assert.Equal([1L, 2, 3, 4, 5, 6, 7], window.DismantleIds);
        // A ruby set into gear meanwhile is not sent.
        _city.Managers.GemManager.Upsert([new GemDataRecord { InstanceId = 1, UserInstanceId = CityWindowsHost.Me, DataKey = Ruby, LordGearInstanceId = 90 }]);
        // Publishing and stepping let the open window hear of the change before its ids are read
        // again.
        _city.Publish();
        _city.Step();
        Assert.Equal([2L, 3, 4, 5, 6, 7], window.DismantleIds);

        window.Click(ArmoryGemDismantle.DismantleButton);
        _city.Step(2);
        Assert.Equal(7 * 3, UiParameterContainer.DismantleMaterialResultCount);
        // The request goes out only after the popup's OK; until then the dismantle button has
        // merely asked.
        Windows.All.OfType<GemDismantlePopup>().Single(static p => p.IsOpen).Click(GemDismantlePopup.OkButton);
        Assert.True(_city.Game.RunUntil(() => _city.Sent("GemDismantle").Count > 0));
        Assert.Equal([2L, 3, 4, 5, 6, 7], Assert.IsType<Packets.GemDismantle>(Assert.Single(_city.Sent("GemDismantle"))).GemInstanceIds!);
        // The choice empties once the reply is handled, so this wait also marks the moment when
        // the rows can be checked.
        Assert.True(_city.Game.RunUntil(() => window.SelectedRows.Count == 0));

        // Only sapphire 6 is both loose and still there: rubies 1 and 8 are set in gear and the
        // others were deleted.
        Assert.Equal([(6L, 1)], window.Rows.Select(static r => (r.GemInstanceID, r.Count)));
    }

    // A later request's reply merged the rubies first, so the dismantle reply's own records of them were refused as
    // older; their removal comes with the next resynchronisation, after the window heard the reply.
    [Fact]
    public void GemsDismantledThatLeaveAfterTheReplyWasHeard_LeaveTheRowsToo()
    {
        // A successful reply without records: the window hears that the dismantling worked while
        // the gems still exist for the client.
        _city.Game.Server.Respond(r => LoopbackReply.Of(r.Path.EndsWith("/GemDismantle", StringComparison.Ordinal) ? new Packets.MyGameDataReply() : new Packets.NoReply()));
        Give((1, Ruby, 0), (2, Ruby, 0), (3, Sapphire, 0));
        var window = Open();
        ChooseCount(window, Ruby, 2);
        window.Click(ArmoryGemDismantle.DismantleButton);
        _city.Step(2);
        Windows.All.OfType<GemDismantlePopup>().Single(static p => p.IsOpen).Click(GemDismantlePopup.OkButton);
        Assert.True(_city.Game.RunUntil(() => window.SelectedRows.Count == 0), "no start over on the reply");
        // The choice is gone but the rubies keep their row of 2, because no record has removed
        // them yet.
        Assert.Equal([(1L, 2), (3L, 1)], window.Rows.Select(static r => (r.GemInstanceID, r.Count)));

        // The late removal arrives as records marked deleted, and the open window must drop the
        // row without another reply.
        _city.Managers.GemManager.Upsert([.. new long[] { 1, 2 }.Select(static id => new GemDataRecord { InstanceId = id, UserInstanceId = CityWindowsHost.Me, DataKey = Ruby, Deleted = true })]);
        _city.Publish();

        Assert.True(_city.Game.RunUntil(() => window.Rows.Count == 1), "the dismantled rubies keep their row");
        Assert.Equal([(3L, 1)], window.Rows.Select(static r => (r.GemInstanceID, r.Count)));
    }

    [Theory]
    [InlineData(typeof(ArmoryGemUse))]
    [InlineData(typeof(ArmoryGearChoice))]
    public void TheDismantleHandOver_ComesBackToItsOpener(Type opener)
    {
        Give((1, Ruby, 0));
        var from = (ArmoryWindow)Windows.Open(opener)!;
        _city.Step(2);

        // Each opener has its own material button, so the button is chosen by the opener's type.
        from.Click(from is ArmoryGemUse ? ArmoryGemUse.MaterialButton : ArmoryGearChoice.MaterialButton);
        _city.Step(2);
        var window = Windows.All.OfType<ArmoryGemDismantle>().Single();
        Assert.True(window.IsOpen);
        // The opener is hidden while the dismantle window is up, so seeing it later proves that
        // Back brought it up again.
        Assert.False(Windows.IsVisible(opener));

        window.Back();
        _city.Step(3);
        Assert.True(Windows.IsVisible(opener));
        // The way back must be used up; an entry left here would lead a later Back to the wrong
        // window.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    /// <summary>
    /// Chooses a count as a player would: click the kind's row, raise the number in the popup,
    /// confirm. The popup starts at 1, so plus is pressed count - 1 times, twice for 3. The key
    /// must match exactly one row, and a count below 1 still confirms 1.
    /// </summary>
    private void ChooseCount(ArmoryGemDismantle window, long key, int count)
    {
        window.Rows.Single(r => r.Gem!.Record.DataKey == key).Click(GemDismantleEntry.EntryButton);
        _city.Step(2);
        var popup = Windows.All.OfType<GemDismantleCountPopup>().Single(static p => p.IsOpen);
        for (var i = 1; i < count; i++)
        {
            popup.Click(StackableQuantityPopup.PlusButton);
        }

        popup.Click(GemDismantleCountPopup.ConfirmButton);
        _city.Step(2);
    }

    /// <summary>
    /// False as well when the control doesn't exist or a parent is inactive, so a false result
    /// doesn't prove the control is there.
    /// </summary>
    private static bool Shown(UiControlBehaviour owner, string name) => owner.Find(name) is { ActiveInHierarchy: true };

    private static string Label(UiControlBehaviour owner, string name) => owner.Find<TextLabel>(name)!.Text;

    /// <summary>
    /// Gear 0 means loose; any other value is the id of the gear the gem is set in. Publish follows
    /// the upsert so that open windows hear of the gems.
    /// </summary>
    private void Give(params (long Id, long Key, long Gear)[] gems)
    {
        _city.Managers.GemManager.Upsert([.. gems.Select(static g => new GemDataRecord { InstanceId = g.Id, DataKey = g.Key, LordGearInstanceId = g.Gear, UserInstanceId = CityWindowsHost.Me })]);
        _city.Publish();
    }

    /// <summary>
    /// Two steps let the window settle, and a window that failed to appear fails here and not in a
    /// later check.
    /// </summary>
    private ArmoryGemDismantle Open()
    {
        var window = Windows.Open<ArmoryGemDismantle>()!;
        _city.Step(2);
        Assert.True(Windows.IsVisible<ArmoryGemDismantle>());
        return window;
    }
}
