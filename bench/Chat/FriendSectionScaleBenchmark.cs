using Engine.UI.Controls;
using Varnis.Bench.App;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Chat;

/// <summary>
/// The friend list over <see cref="Relations"/> players in one of its sections, opened with that section open: the
/// players are held and known, so every relation of the section is listed.
/// </summary>
public abstract class FriendSectionScaleBenchmark : ListScaleBenchmark
{
    private const long FirstPlayer = 7_700_000;

    [BenchmarkDotNet.Attributes.Params(10, 500)]
    public int Relations { get; set; }

    protected override string ScrollViewName => "sys_scroll";

    /// <summary>The section's toggle.</summary>
    protected abstract string Toggle { get; }

    /// <summary>The section's list.</summary>
    protected abstract string ListName { get; }

    // A pooled window keeps its sections as they were: the first opening opens the section, the later ones find it open.
    protected override UiBehaviour Open()
    {
        var popup = UiSystem.Instance!.Open<ChatFriendListPopup>()!;
        if (popup.Find<Toggle>(Toggle) is { IsOn: false })
        {
            popup.SetToggle(Toggle, true);
        }

        return popup;
    }

    protected override UiBehaviour OpenListed()
    {
        var popup = (ChatFriendListPopup)Open();
        HeadlessBoot.Run(Host, () => Listed(popup) == Relations);
        Host.StepFrames(30);
        return popup;
    }

    /// <summary>The records of the local player's relation with a player of the section.</summary>
    protected abstract IEnumerable<FriendDataRecord> Relation(long me, long player);

    protected override void Fill()
    {
        var me = My.User!.Record;
        var managers = GameManager.Instance!.Managers;
        managers.UserManager.Upsert([.. Enumerable.Range(0, Relations).Select(i => new UserDataRecord
        {
            InstanceId = FirstPlayer + i, NickName = "player " + i, KingdomInstanceId = me.KingdomInstanceId,
        })]);
        managers.FriendManager.Upsert([.. Enumerable.Range(0, Relations).SelectMany(i => Relation(me.InstanceId, FirstPlayer + i))]);
        managers.Shout();
        Host.StepFrames(10);
    }

    private int Listed(ChatFriendListPopup popup) => popup.Listed(ListName).Count;

    protected static FriendDataRecord Record(long from, long to, FriendRelationshipType relationship) =>
        new() { InstanceId = (from * 7) + to, UserInstanceId = from, TargetUserInstanceId = to, Relationship = relationship };
}
