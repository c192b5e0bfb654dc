/*
 * Sets up the shared ground for the lord tests on top of ItemsHost: tables, a kingdom in a realm,
 * and a signed-in user who belongs to it. The constructor imports the tables first, then stores
 * the kingdom, signs in and gives the user that kingdom. Tests then store records through Managers
 * or Lord and choose how to move on: Advance for the clock, StepSeconds for a host frame, Publish
 * for record updates.
 */
using System.Text;
using Engine.Hosting;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Lord;

/// <summary>A signed-in client with a four-level lord table and a realm of 12 action points at 60 s a point.</summary>
internal sealed class LordHost : IDisposable
{
    public const long Me = ItemsHost.Me;
    public const long Other = ItemsHost.Other;
    public const long Realm = 77;
    public const long KingdomId = 5;

    /// <param name="windows">Builds the window layer too (without the image loader, so pictures show at once).</param>
    /// <param name="devices">Changes the host's devices (its real clock, say).</param>
    public LordHost(bool windows = false, Func<EngineDevices, EngineDevices>? devices = null)
    {
        Items = windows ? new ItemsHost(devices, StartUpLayer.Windows, typeof(ImageLoader)) : new ItemsHost(devices, StartUpLayer.Basics);
        // Columns are matched by position: experience 0, 100, 300 and 1000 stand beside levels 1
        // to 4 and 1, 2, 4 and 7 talent points.
        ImportLordExp(
            ("exp", [0, 100, 300, 1000]),
            ("level", [1, 2, 3, 4]),
            ("RewardTalentPoint", [1, 2, 4, 7]));
        ItemsHost.Import(Items.Tables.Realm, ItemsHost.Row<RealmData>(("Key", Realm), ("BaseStaminaMaximum", 12), ("BaseStaminaRecoverTime", 60)));
        Managers.KingdomManager.Upsert([new KingdomDataRecord { InstanceId = KingdomId, RealmDataKey = Realm }]);
        User = Items.SignIn();
        // Joins the chain that gives the user a maximum: user to kingdom 5, kingdom to realm 77,
        // realm to 12 points.
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = KingdomId }]);
    }

    public ItemsHost Items { get; }

    public User User { get; }

    public Managers Managers => Items.Managers;

    /// <summary>
    /// Writes to the current DataManager instance, so a host must exist first. The column named exp
    /// becomes the key; the others are looked up by it.
    /// </summary>
    public static void ImportLordExp(params (string Name, double[] Values)[] columns) =>
        DataManager.Instance!.RangeTables.LordExp.Import(Encoding.UTF8.GetBytes(
            "<ArrayOfTableColumn>" + string.Concat(columns.Select(column =>
                "<TableColumn><IsKey>" + (column.Name == "exp" ? "true" : "false") + "</IsKey><Name>" + column.Name + "</Name><Values>" +
                string.Concat(column.Values.Select(value => "<double>" + value + "</double>")) + "</Values></TableColumn>")) + "</ArrayOfTableColumn>"));

    /// <summary>
    /// One lord per user, as the id is 300 plus the user's; calling again with other experience
    /// updates the same lord.
    /// </summary>
    public Client.Lord Lord(long exp, long uid = Me)
    {
        Managers.LordManager.Upsert([new LordDataRecord { InstanceId = 300 + uid, UserInstanceId = uid, Exp = exp }]);
        return Managers.LordManager.FindByUser(uid)!;
    }

    public void Advance(TimeSpan by) => Items.Model.Advance(by);

    public void StepSeconds(float seconds) => Items.Model.Client.Host.Step(seconds);

    public void Publish() => Items.Model.Game.UpdateDataRecords();

    public void Dispose() => Items.Dispose();
}
