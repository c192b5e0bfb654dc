using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI;
using Varnis.Platform;

namespace Varnis.Client.Tests.App.Notices;

public sealed class PermissionCheckerTests : IDisposable
{
    private const int MaxFrames = 300;

    private readonly UiHost _ui = new();
    private readonly CommandSystem _commands;
    private readonly ScriptedPermissions _permissions = new();
    private readonly List<string> _ends = [];

    public PermissionCheckerTests()
    {
        _commands = CommandSystem.Instance!;
        PlatformServices.Permissions = _permissions;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void OnTheDesktop_EveryPermissionIsGranted()
    {
        PlatformServices.Permissions = new LocalPermissionManager();

        Play();

        Assert.Equal(["ok"], _ends);
    }

    [Theory]
    [InlineData(new[] { "camera", "internet", "storage" }, new string[0], new string[0], "ok", 0)]
    [InlineData(new[] { "internet" }, new[] { "camera", "storage" }, new string[0], "ok", 0)]
    [InlineData(new string[0], new[] { "camera" }, new[] { "internet" }, "cancel", 1)]
    public void AsksForEachMissingPermission_AndARefusalOpensTheSettingsAndCancels(string[] granted, string[] allowed, string[] denied, string end, int settings)
    {
        _permissions.Granted.UnionWith(granted.Select(Full));
        _permissions.Allowed.UnionWith(allowed.Select(Full));
        _permissions.Denied.UnionWith(denied.Select(Full));

        Play();

        Assert.Equal([end], _ends);
        Assert.Equal(allowed.Concat(denied).Select(Full).ToArray(), _permissions.Asked.ToArray());
        Assert.Equal(settings, _permissions.SettingsOpened);
        _ui.Step(5);
        Assert.Equal([end], _ends);
    }

    private static string Full(string shortName) => shortName switch
    {
        "camera" => "android.permission.CAMERA",
        "internet" => "android.permission.INTERNET",
        _ => "android.permission.WRITE_EXTERNAL_STORAGE",
    };

    private void Play()
    {
        var command = _commands.Play<PermissionChecker>();
        Assert.NotNull(command);
        command.OnOk += _ => _ends.Add("ok");
        command.OnCancel += _ => _ends.Add("cancel");
        Assert.True(_ui.Client.RunUntil(() => _ends.Count > 0, MaxFrames));
    }

    private sealed class ScriptedPermissions : IPermissionManager
    {
        public HashSet<string> Granted { get; } = [];

        public HashSet<string> Allowed { get; } = [];

        public HashSet<string> Denied { get; } = [];

        public List<string> Asked { get; } = [];

        public int SettingsOpened { get; private set; }

        public bool IsGranted(string permission) => Granted.Contains(permission);

        public void Request(string permission, Action onGranted, Action onDenied)
        {
            Asked.Add(permission);
            if (Allowed.Contains(permission))
            {
                onGranted();
            }
            else
            {
                onDenied();
            }
        }

        public void OpenSettings() => SettingsOpened++;
    }
}
