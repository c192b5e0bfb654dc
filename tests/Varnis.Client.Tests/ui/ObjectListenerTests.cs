/*
 * Switches of an ObjectListener each subscribe it to one source of game data, and an event from a
 * source raises its Flag, which stays up until someone lowers it. The tests turn switches on and
 * off, publish through the managers of a UiHost or through GameStateHelper, and read the Flag.
 * Listener and host are made anew for each test, and the listener is destroyed before the host
 * whose managers it listens to.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI;

public sealed class ObjectListenerTests : IDisposable
{
    private readonly UiHost _ui = new();
    private readonly ObjectListener _listener = new();

    public void Dispose()
    {
        _listener.Destroy();
        _ui.Dispose();
    }

    private Managers Managers => _ui.Game.Managers;

    [Fact]
    public void ASwitchOnTwice_StillRaisesOnce_AndOneWriteOfFalseUndoesIt()
    {
        _listener.KingdomListening = true;
        _listener.KingdomListening = true;
        var raised = 0;
        // Counts publishes apart from the listener, so a Flag left down at the end can't be put
        // down to an event that never came.
        Managers.KingdomManager.OnUpsert += _ => raised++;

        PublishKingdom(1);
        Assert.True(_listener.Flag);

        // Lowered by hand, because the Flag would otherwise still be up from the first publish.
        _listener.Flag = false;
        _listener.KingdomListening = false;
        PublishKingdom(2);
        Assert.False(_listener.Flag);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void ASwitchNeverOn_TurnedOff_IsNoError_AndProcessWideSourcesRaiseTheFlagToo()
    {
        _listener.OptionListening = false;
        GameStateHelper.ChangeOptions();
        Assert.False(_listener.Flag);

        _listener.OptionListening = true;
        GameStateHelper.ChangeOptions();
        Assert.True(_listener.Flag);
    }

    [Fact]
    public void SuperBuilding_TurnsTheBuildingSwitchesOnAndOffTogether()
    {
        _listener.BuildingListening = true;
        // Turning this one off must also undo the building switch set just above, so the upsert
        // below finds no subscriber.
        _listener.SuperBuildingListening = false;

        Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 1 }]);
        Managers.BuildingManager.Shout();

        Assert.False(_listener.Flag);
    }

    [Fact]
    public void AfterDestroy_NoEventRaisesTheFlag_AndTheFlagKeepsItsValue()
    {
        _listener.KingdomListening = true;
        _listener.OptionListening = true;
        _listener.Flag = true;

        _listener.Destroy();
        _listener.Flag = false;
        PublishKingdom(3);
        GameStateHelper.ChangeOptions();

        Assert.False(_listener.Flag);
    }

    [Fact]
    public void Destroy_EndsTheSubscriptionsOfSwitchesTurnedOnAndOffAndOnAgain_AndALaterSwitchListensAgain()
    {
        _listener.KingdomListening = true;
        _listener.OptionListening = true;
        // Off and on again: a subscription left over from the first round would outlive Destroy
        // and raise the Flag below.
        _listener.KingdomListening = false;
        _listener.KingdomListening = true;

        _listener.Destroy();
        PublishKingdom(4);
        GameStateHelper.ChangeOptions();
        Assert.False(_listener.Flag);

        _listener.KingdomListening = true;
        PublishKingdom(5);
        Assert.True(_listener.Flag);
    }

    private void PublishKingdom(long id)
    {
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = id }]);
        Managers.KingdomManager.Shout();
    }
}
