/*
 * Checks that developer tools are absent from a release build: their types, their packet assembly
 * and their window templates. Absence is tested by name, through reflection, the file system, the
 * packet codec and the template registry. The remaining tests start the client through ClientHost
 * and step it to see how the HUD and the crash message behave without those tools.
 */
using System.Reflection;
using Engine.Diagnostics;
using Engine.Templates;
using Varnis.Client;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Packets;

namespace Varnis.Release.Tests;

/// <summary>What a release build carries, and how its game behaves where a developer build has its tools.</summary>
public sealed class ReleaseBuildTests : IDisposable
{
    private readonly ClientHost _client = new();

    public void Dispose() => _client.Dispose();

    /// <summary>
    /// Held as strings because a type that isn't in the build can't be named with typeof.
    /// Assembly.GetType returns null for any name it doesn't find, so keep these in step with the
    /// real type names.
    /// </summary>
    public static TheoryData<string> DeveloperTypes =>
    [
        "Varnis.Client.UI.InGameDevTool", "Varnis.Client.UI.CompanyTestPopup", "Varnis.Client.UI.VipCheatPopup", "Varnis.Client.UI.EventIconForTest",
        "Varnis.Client.UI.LogBox", "Varnis.Client.UI.LogPopup", "Varnis.Client.UI.DebugLog", "Varnis.Client.UI.CenterPoint", "Varnis.Client.UI.AddTroopButton",
        "Varnis.Client.UI.HeroRoadShopPopup", "Varnis.Client.UI.TroopTempUi", "Varnis.Client.DeveloperOverlay",
        "Varnis.Client.TestFeature", "TextRendererTest", "SpiderController",
    ];

    [Theory]
    [MemberData(nameof(DeveloperTypes))]
    public void NoDeveloperType_IsInTheClient(string name) => Assert.Null(typeof(GameManager).Assembly.GetType(name));

    [Fact]
    public void TheFlavourIsRelease_AndTheStandInsAnswerNone()
    {
        Assert.True(Configuration.ReleaseVersion);
        Assert.Null(TouchTest.Instance);
        Assert.Null(NetTest.Instance);
        Assert.Equal((1f, 1f), (TouchTest.ZoomSpeed, TouchTest.TiltValue));
    }

    [Fact]
    public void NoCheatPacket_IsCarried_AndTheCodecRefusesOne()
    {
        Assert.False(File.Exists(Path.Combine(AppContext.BaseDirectory, "Varnis.Packets.DevTools.dll")));
        // Loading by name covers assembly resolution as well as the plain file check above.
        Assert.Throws<FileNotFoundException>(static () => Assembly.Load("Varnis.Packets.DevTools"));
        // A packet is its class name (a length byte and the letters) and then its body.
        var name = System.Text.Encoding.UTF8.GetBytes("Varnis.Packets.CheatStackable");
        // The name is 29 letters long, so the packet is the byte 29, the letters and four zero
        // bytes of body. The codec answers an unknown class with null and doesn't throw.
        Assert.Null(PacketDeserializer.Deserialize([(byte)name.Length, .. name, 0, 0, 0, 0]));
    }

    [Theory]
    [InlineData("ui/prefabs/top/in_game_dev_tool")]
    [InlineData("ui/prefabs/popup/company_test_popup")]
    [InlineData("ui/prefabs/popup/vip_cheat_popup")]
    [InlineData("ui/prefabs/top/log_box")]
    [InlineData("ui/prefabs/popup/log_popup")]
    [InlineData("ui/prefabs/hud/add_troop_button")]
    [InlineData("ui/prefabs/overlay/developer_overlay")]
    public void NoDeveloperTemplate_IsRegistered(string path)
    {
        // Start-up comes first, so that a template registered while the client starts would be
        // seen.
        _client.Start(StartUpLayer.Windows);

        Assert.False(TemplateRegistry.IsRegistered(path));
    }

    [Fact]
    public void TheHud_WithTheQualityTestStored_OpensNoAddTroopButton_AndTheDeveloperButtonDoesNothing()
    {
        _client.Start(StartUpLayer.Windows);
        // Set before the HUD opens, so the HUD is built with the flag on.
        Configuration.UseQualityTest = true;
        var windows = UiSystem.Instance!;

        windows.OpenDefaultHud();
        _client.Host.Step();
        // Taken before the click, so that comparing it with a second listing shows whether the
        // click opened or closed a window.
        var open = OpenWindows(windows);
        windows.All.OfType<LordStatusPanelBottom>().FirstOrDefault(static w => w.IsOpen)?.Click("sys_utc_btn");
        _client.Host.Step();

        Assert.DoesNotContain("AddTroopButton", open);
        Assert.Equal(open, OpenWindows(windows));
    }

    [Fact]
    public void ACrash_ShowsTheQuitMessage()
    {
        _client.Start(StartUpLayer.Windows);

        EngineLog.Exception(new InvalidOperationException("boom"));
        // The message is looked for only after the client has stepped once.
        _client.Host.Step();

        Assert.Equal("$str_ui_error_close", UiParameterContainer.LocaleStringKey);
    }

    /// <summary>
    /// Sorting by name makes two listings comparable whatever order the windows are held in.
    /// Duplicates are kept, so a second window of the same type would show.
    /// </summary>
    private static List<string> OpenWindows(UiSystem windows) => [.. windows.All.Where(static w => w.IsOpen).Select(static w => w.GetType().Name).Order(StringComparer.Ordinal)];
}
