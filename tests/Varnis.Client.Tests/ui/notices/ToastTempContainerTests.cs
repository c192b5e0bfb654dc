/*
 * Checks that the toast container collects records until it is told to publish, then hands them
 * out by type through separate events and empties itself. The constructor listens to the mail and
 * rally events and writes each call as one line in a shared list, so a test can compare which
 * event fired, in what order and with which toasts.
 */
using Varnis.Client.Tests.Support;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.UI.Notices;

public sealed class ToastTempContainerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the client exists before the
    /// container is first reached.
    /// </summary>
    private readonly ClientHost _client = new();
    private readonly List<string> _heard = [];

    public ToastTempContainerTests()
    {
        Container.OnMailToastUpsert += toasts => _heard.Add("mail " + string.Join(",", toasts.Select(t => t.Record.StringKey)));
        Container.OnRallyToastUpsert += toasts => _heard.Add("rally " + string.Join(",", toasts.Select(t => t.Record.StringKey)));
    }

    private static ToastTempContainer Container => ToastTempContainer.Instance;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void OnePublishing_HandsMailToTheMailButton_AndRallyToTheRallyButton_EachOnce()
    {
        // Rally comes first here but mail is published first, so the order follows the type;
        // within mail the order of arrival is kept.
        Container.Upsert([Toast(1, "rally A", ToastMessageType.Rally), Toast(2, "mail A", ToastMessageType.Mail), Toast(3, "mail B", ToastMessageType.Mail)]);

        Container.Shout();
        // The second publishing finds nothing left and must raise no event.
        Container.Shout();

        Assert.Equal(["mail mail A,mail B", "rally rally A"], _heard);
        Assert.Empty(Container.All);
    }

    [Fact]
    public void TwoUpsertsOfOneId_InOneTick_GiveOneNotice_WithTheLaterRecord_AndNothingForAnEmptySequence()
    {
        Container.Upsert([]);
        Container.Upsert([Toast(5, "first", ToastMessageType.Mail)]);
        // The same id replaces the waiting record instead of adding to it.
        Container.Upsert([Toast(5, "second", ToastMessageType.Mail)]);

        Assert.Single(Container.All);
        Container.Shout();
        Assert.Equal(["mail second"], _heard);
    }

    private static ToastDataRecord Toast(long id, string text, ToastMessageType type) => new() { InstanceId = id, StringKey = text, ToastMessageType = type };
}
