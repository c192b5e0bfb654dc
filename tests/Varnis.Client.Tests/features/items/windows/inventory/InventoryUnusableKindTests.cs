/*
 * Checks what the bag says when a usable item cannot be used: a kind it has no request for, and a
 * speed-up with no job to speed up. Both tests hold three of one kind, open the bag, select the
 * row and click use, then read the notice from UiParameterContainer and the lines written to the
 * host's log. The log tells the two apart: a missing kind leaves a warning, a missing job does
 * not.
 */
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Inventory;

public sealed class InventoryUnusableKindTests : IDisposable
{
    private const long SpeedUp = 100;
    private const long Marker = 200;

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new();

    public InventoryUnusableKindTests()
    {
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", SpeedUp), ("Category", "Acceleration"), ("Type", "Acceleration"), ("InventoryUsable", "true"), ("Value1", 300)),
            Row<StackableData>(("Key", Marker), ("Category", "Special"), ("Type", "ChangeNickName"), ("InventoryUsable", "true"), ("SingleUse", "true")));
        _host.Items.SignIn();
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    [Theory]
    [InlineData(Marker, "ChangeNickName")]
    public void Using_a_kind_the_bag_has_no_request_for_says_the_content_is_not_ready_without_an_exception(long key, string kind)
    {
        _host.Items.Managers.StackableManager.Upsert([Item(5000, key, 3)]);
        var window = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);
        window.AllItems.Single(r => r.SortKey == key).Select = true;
        _host.Step();
        // Cleared after the setup, so the log checks below see just what the click wrote.
        _host.Log.Clear();

        window.Click(InventoryPopup.UseButton);
        _host.Step();

        Assert.True(_host.Registry.IsVisible<NoticeMessage>());
        // The notice is compared by its key, so it needs no text registered with the host.
        Assert.Equal("$str_content_not_ready", UiParameterContainer.LocaleStringKey);
        Assert.DoesNotContain(_host.Log.Lines, line => line.Contains("EXCEPTION", StringComparison.Ordinal));
        // The warning must name the Type from the item's row, so the log shows which kind has no
        // request.
        Assert.Contains(_host.Log.Lines, line => line.Contains("WARNING", StringComparison.Ordinal) && line.Contains($"Not Exist Item Type : {kind}", StringComparison.Ordinal));
    }

    /// <summary>
    /// The acceleration kind is known to the bag, so it must not end in the warning for missing
    /// kinds. With no job set up, the notice takes the place of the popup.
    /// </summary>
    [Fact]
    public void Using_a_speed_up_with_no_job_running_says_so_and_logs_no_missing_kind()
    {
        _host.Items.Managers.StackableManager.Upsert([Item(5000, SpeedUp, 3)]);
        var window = _host.Registry.Open<InventoryPopup>()!;
        _host.Step(3);
        window.AllItems.Single(r => r.SortKey == SpeedUp).Select = true;
        _host.Step();
        _host.Log.Clear();

        window.Click(InventoryPopup.UseButton);
        _host.Step();

        Assert.True(_host.Registry.IsVisible<NoticeMessage>());
        Assert.Equal(SpeedUpJobs.NoJobKey, UiParameterContainer.LocaleStringKey);
        Assert.False(_host.Registry.IsVisible<AccelerationPopup>());
        Assert.DoesNotContain(_host.Log.Lines, line => line.Contains("Not Exist Item Type", StringComparison.Ordinal));
    }
}
