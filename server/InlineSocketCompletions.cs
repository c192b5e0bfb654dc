namespace Varnis.StandInServer;

/// <summary>
/// Has the runtime run a socket's continuations on its socket event threads, one a core, instead of queueing every
/// event from a single event thread to the thread pool, which starts one worker at a time, each waking the next. Kestrel
/// already runs the handlers where their data arrives and they only await, so a request then waits on no other thread.
/// The runtime reads the setting when the process makes its first socket, so only a process that is the server alone
/// calls this, before it listens: the game's embedded server shares its process with the client, whose continuations
/// must stay off those threads. A value the environment already gives is left as it stands.
/// </summary>
public static class InlineSocketCompletions
{
    private const string Variable = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";

    public static void PreferForThisProcess()
    {
        if (Environment.GetEnvironmentVariable(Variable) is null)
        {
            Environment.SetEnvironmentVariable(Variable, "1");
        }
    }
}
