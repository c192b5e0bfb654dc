/*
 * Checks the use of a shield item from the request to its end, and the flight of the food a worn
 * title grants for it. The constructor imports the few table rows the command needs and publishes
 * an unshielded castle and two shield items. Tests script the server with Answer, start the
 * command with Play and poll the function it returns. Acceptance and end are separate moments: the
 * notice appears on acceptance, while the command runs on until records are published or a wait
 * runs out.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>
/// The castle shield raised with an item against a loopback server whose reply the test writes; the player may wear
/// title 50 whose passive grants food for a shield.
/// </summary>
public sealed class CmdCastleShieldUseTests : IDisposable
{
    private const long Item = 602;
    private const long Title = 50;
    private static readonly DateTime Noon = new(2026, 3, 4, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameHost _game = new();

    public CmdCastleShieldUseTests()
    {
        _game.EnterCity();
        var tables = DataManager.Instance!.DataCaches;
        Import(tables.Stackable, "<StackableData><Key>321001</Key><DisplayName>Shield</DisplayName><Type>ShieldCastle</Type><SingleUse>true</SingleUse></StackableData>");
        Import(tables.Point, "<PointData><Key>10001</Key><Type>Resource</Type><IconPath>icon/point/food</IconPath><SubType>Food</SubType></PointData>");
        // The title reaches its bonus through the group: title 50 names group 7, and the passive
        // row below belongs to group 7 and grants food. Changing one of these numbers alone breaks
        // the link.
        Import(tables.UserTitle, "<UserTitleData><Key>50</Key><UserTitlePassiveGroupdId>7</UserTitlePassiveGroupdId></UserTitleData>");
        Import(tables.UserTitlePassive, "<UserTitlePassiveData><Key>1</Key><GroupId>7</GroupId><PassiveType>ResourceByCastleShield</PassiveType><ValueType>Food</ValueType></UserTitlePassiveData>");
        // A default time is the earliest possible one, so the castle starts without a running
        // shield.
        Managers.CastleManager.Upsert([Castle(default)]);
        Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = Item, Key = 321001, Quantity = 2, UserInstanceId = GameHost.LocalUser }]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static UiSystem Windows => UiSystem.Instance!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("accepted", true)]
    [InlineData("refused", false)]
    [InlineData("retry", false)]
    public void The_use_is_told_only_once_the_world_accepts_it_and_a_refusal_or_retry_ends_it_cancelled(string reply, bool ok)
    {
        // Acceptance carries the castle with its new shield end, so the command can finish without
        // further help. The other two replies are both errors and differ in the Retry flag, yet
        // both must end cancelled.
        Answer(reply switch
        {
            "accepted" => new MyGameDataReply { CastleDataRecords = [Castle(Noon.AddHours(8))] },
            "refused" => new MyGameDataReply { Error = true, Result = "NotEnoughStackable" },
            _ => new MyGameDataReply { Error = true, Retry = true },
        });
        // The key is static and may still hold the notice of an earlier test, which would hide a
        // missing or a wrongly shown one.
        UiParameterContainer.LocaleStringKey = string.Empty;

        var ended = Play();

        Assert.True(_game.RunUntil(() => ended() is not null));
        Assert.Equal(ok, ended());
        Assert.Equal(ok ? ItemUseNotice.Key : string.Empty, UiParameterContainer.LocaleStringKey);
    }

    [Fact]
    public void An_accepted_use_stays_the_running_command_until_the_next_record_publishing()
    {
        // A reply without an error counts as accepted, but this one brings no castle record, so
        // nothing is published that could end the command.
        Answer(new MyGameDataReply());
        var ended = Play();
        Assert.True(_game.RunUntil(() => UiParameterContainer.LocaleStringKey == ItemUseNotice.Key), "the use was not told");
        // The condition is never true, so this just lets the game run up to its limit of 20. The
        // result is ignored on purpose; what counts is that the command is still running
        // afterwards.
        _game.RunUntil(() => false, 20);
        Assert.Null(ended());

        // Publishing the castle by hand stands for the record arriving later, and this is what
        // lets the command end.
        Managers.CastleManager.Upsert([Castle(Noon.AddHours(8))]);
        Managers.Shout();

        Assert.True(_game.RunUntil(() => ended() is not null));
        Assert.True(ended());
    }

    [Fact]
    public void An_accepted_use_whose_shield_never_publishes_ends_after_a_while()
    {
        Answer(new MyGameDataReply());
        var ended = Play();

        // Nothing is published here, so the end comes from the command's own waiting limit, which
        // must fall within 1200. It still ends OK, since the server accepted the use.
        Assert.True(_game.RunUntil(() => ended() is not null, 1200), "the command kept running");
        Assert.True(ended());
    }

    /// <summary>
    /// Both conditions are needed: the title must be worn and the reward must name the title as its
    /// reason. The second row drops the title, the third keeps it but gives a castle level-up as
    /// the reason.
    /// </summary>
    [Theory]
    [InlineData(true, RewardReasonType.UserTitle, true)]
    [InlineData(false, RewardReasonType.UserTitle, false)]
    [InlineData(true, RewardReasonType.CastleLevelUp, false)]
    public void Food_the_worn_title_grants_for_the_shield_flies_to_its_display(bool worn, RewardReasonType reason, bool flies)
    {
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = GameHost.LocalUser, EquipUserTitleDataKey = worn ? Title : 0, NickName = "Me" }]);
        Managers.Shout();
        Answer(new MyGameDataReply
        {
            CastleDataRecords = [Castle(Noon.AddHours(8))],
            RewardDataRecords =
            [
                new RewardDataRecord
                {
                    InstanceId = 77,
                    Reason = reason,
                    UserInstanceId = GameHost.LocalUser,
                    Results = [new RewardResult { Type = RewardResultType.Point, DataKey = ItemKey.Point.Food, Quantity = 500 }],
                },
            ],
        });

        var ended = Play();

        Assert.True(_game.RunUntil(() => ended() is not null));
        Assert.True(ended());
        // Only icons active in the scene count, so an icon window that exists but is hidden does
        // not pass for a flight.
        Assert.Equal(flies, Windows.All.OfType<RewardParticleIcon>().Any(w => w.SceneObject.ActiveInHierarchy));
        if (flies)
        {
            // The expected path is the one in the point row imported by the constructor.
            Assert.Equal("icon/point/food", UiParameterContainer.RewardParticleInfo!.Value.IconPath);
        }
    }

    /// <summary>
    /// A point result brings an icon and a material, a stackable one only an icon, and a troop
    /// result neither. The display stays the food one in all three rows, as the passive's value
    /// type is Food throughout.
    /// </summary>
    [Theory]
    [InlineData(RewardResultType.Point, ItemKey.Point.Food, "icon/point/food", "ui/material_prefab/food", ReceivingEffectType.ResourceFood)]
    [InlineData(RewardResultType.Stackable, 0L, "stackable/rss/food", "", ReceivingEffectType.ResourceFood)]
    [InlineData(RewardResultType.Troop, 0L, "", "", ReceivingEffectType.ResourceFood)]
    public void A_granted_result_flies_with_the_pictures_and_to_the_display_of_its_kind(RewardResultType type, long key, string icon, string material, ReceivingEffectType target)
    {
        // The stackable row of the theory passes key 0, not 200101, so the picture has to be found
        // through the subtype Food that this row shares with the passive.
        Import(DataManager.Instance!.DataCaches.Stackable, "<StackableData><Key>200101</Key><SubType>Food</SubType><IconPath>stackable/rss/food</IconPath></StackableData>");
        var passive = new UserTitlePassiveData { PassiveType = UserTitlePassiveType.ResourceByCastleShield, ValueType = "Food" };

        Assert.Equal((icon, material, target), ShieldRewardFlight.Of(new RewardResult { Type = type, DataKey = key }, passive));
    }

    /// <summary>
    /// The id is fixed, so a later upsert updates the one castle with a new shield end instead of
    /// adding a second.
    /// </summary>
    private static CastleDataRecord Castle(DateTime shieldEnd) => new() { InstanceId = 21, UserInstanceId = GameHost.LocalUser, Hex = new Hex(300, 300), ShieldExpireTime = shieldEnd };

    /// <summary>
    /// Wraps the rows in the root element the import expects, named ArrayOf plus the type name, for
    /// example ArrayOfPointData.
    /// </summary>
    private static void Import<T>(DataCache<T> cache, params string[] rows)
        where T : BaseData =>
        cache.Import(System.Text.Encoding.UTF8.GetBytes("<ArrayOf" + typeof(T).Name + ">" + string.Concat(rows) + "</ArrayOf" + typeof(T).Name + ">"));

    /// <summary>
    /// The slash before the name makes the whole last path segment match, so a request whose name
    /// merely ends the same way gets no reply.
    /// </summary>
    private void Answer(MyGameDataReply reply) => _game.Server.Respond(request => LoopbackReply.Of(request.Path.EndsWith("/" + nameof(CastleShield), StringComparison.Ordinal) ? reply : new NoReply()));

    // Plays the command and tells how it ended: OK, cancelled, or null while it runs.
    private Func<bool?> Play()
    {
        bool? ok = null;
        var command = CommandSystem.Instance!.Play<CmdCastleShieldUse>(Managers.StackableManager.FindByInstanceId(Item), null)!;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        // The function reads the captured variable on each call, so a test can poll it while the
        // game runs. Nothing is published here, which leaves the moment of publishing to the test.
        return () => ok;
    }
}
