/*
 * Checks which side of a title card is shown, and that its picture and texts come from the title's
 * row whichever side that is. The constructor imports one title, signs the local player in and
 * builds the card, since the front depends on who that player is.
 */
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Blocks;

public sealed class BaseCardTests : IDisposable
{
    private readonly BlocksHost _host = new(("$str_title_duke", "Duke"), ("$str_title_duke_desc", "Rules a duchy."));
    private readonly BaseCard _card;

    public BaseCardTests()
    {
        Import(_host.Tables.UserTitle, Row<UserTitleData>(("Key", 80), ("ImagePath", "title/duke"), ("Title", "$str_title_duke"), ("ShortDescription", "$str_title_duke_desc")));
        _host.Items.SignIn();
        _card = _host.Build<BaseCard>();
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(Me, false, true)]
    [InlineData(Other, false, false)]
    [InlineData(-Me, false, false)]
    public void ACard_ShowsItsFront_WhenTheLocalPlayerHoldsTheTitleOrTheOwnerAsksForIt(long? holder, bool mustFront, bool front)
    {
        if (holder is { } uid)
        {
            // The sign of the holder encodes deletion: -Me stores a record for Me marked as
            // deleted, which must no longer count as holding the title. A null holder stores no
            // record.
            _host.Items.Managers.UserTitleManager.Upsert([new UserTitleDataRecord { InstanceId = 5, DataKey = 80, UserInstanceId = Math.Abs(uid), Deleted = uid < 0 }]);
        }

        _card.SetData(_host.Tables.UserTitle.Find(80)!, mustFront);

        // Exactly one side may be active, so both flags are compared together.
        Assert.Equal((front, !front), (Shown(BaseCard.Front), Shown(BaseCard.Back)));
        Assert.Equal(("title/duke", "Duke", "Rules a duchy."), (_card.Find<Image>(BaseCard.Illustration)!.SpritePath, Text(BaseCard.NameText), Text(BaseCard.DescriptionText)));
    }

    private bool Shown(string name) => _card.FindAll<RectTransform>(name)[0].SceneObject.ActiveSelf;

    private string Text(string name) => _card.Find<TextLabel>(name)!.Text;
}
