using Microsoft.AspNetCore.SignalR;

namespace Varnis.StandInServer;

/// <summary>The real-time hub. Clients announce themselves with "Login"; the server only ever calls "SyncRequestReply".</summary>
internal sealed class SyncHub(HubControl control) : Hub
{
    public const string Path = "/synchub";
    public const string SyncRequestMethod = "SyncRequestReply";

    public override Task OnConnectedAsync()
    {
        control.OnConnected(Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        control.OnDisconnected(Context.ConnectionId);
        return Task.CompletedTask;
    }

    public void Login(string memberId) => control.OnLogin(Context.ConnectionId, memberId);
}
