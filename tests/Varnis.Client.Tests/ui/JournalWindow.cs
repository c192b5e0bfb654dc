namespace Varnis.Client.Tests.UI;

/// <summary>A window that writes each of its life-cycle events into a journal, and can be told to refuse.</summary>
[UiLayer(UiLayers.Popup)]
public class JournalWindow : WholeGameUiBehaviour
{
    public List<string> Journal { get; } = [];

    public bool RefuseActivation { get; set; }

    public bool RefuseClose { get; set; }

    public bool Valid { get; set; } = true;

    public override bool Verify()
    {
        Journal.Add("verify");
        return Valid && base.Verify();
    }

    protected override void OnInitialize()
    {
        Journal.Add("initialize");
        OnActivated += () =>
        {
            Journal.Add("activated");
            return !RefuseActivation;
        };
        OnUpdate += () => Journal.Add("update");
        OnTick += () => Journal.Add("tick");
        OnClose += () =>
        {
            Journal.Add("close?");
            return !RefuseClose;
        };
        OnShutdown += () => Journal.Add("shutdown");
    }

    public string Take()
    {
        var text = string.Join(" ", Journal);
        Journal.Clear();
        return text;
    }
}

[UiLayer(UiLayers.Hud)]
public sealed class HudWindow : JournalWindow;

[UiLayer(UiLayers.Window)]
public sealed class BigWindow : JournalWindow;

/// <summary>A tag over a world object, as a building's icon is.</summary>
[UiLayer(UiLayers.Object)]
public sealed class TagWindow : JournalWindow;

/// <summary>A menu over a world object, which stays over the tags of its layer.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FrontMenuWindow : JournalWindow
{
    protected override void OnInitialize()
    {
        base.OnInitialize();
        StaysInFront = true;
    }
}

public sealed class NoLayerWindow : JournalWindow;

[UiLayer(UiLayers.Top)]
public sealed class LobbyOnlyWindow : LobbyUiBehaviour
{
    protected override void OnInitialize()
    {
    }
}

/// <summary>A window whose template asks for the HUD layer to be hidden while it is open.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class HidingWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize() => SceneObject.AddComponent<BaseUiConfig>().HideHudLayer = true;
}

/// <summary>A window whose template asks for the lord status popup beside it.</summary>
[UiLayer(UiLayers.Top)]
public sealed class StatusWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize() => SceneObject.AddComponent<BaseUiConfig>().AttachedLordStatus = true;
}

/// <summary>A window that follows its buddy on screen.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FollowingWindow : WholeGameUiBehaviour
{
    protected override void OnInitialize() => BuddyAttached = true;
}

/// <summary>A buddy that can no longer be shown and is no scene component.</summary>
public sealed class GoneBuddy : Varnis.Client.BuddyInterfaces.IBuddy
{
    public bool Valid => false;

    public System.Numerics.Vector3 BuddyPosition => System.Numerics.Vector3.Zero;
}
