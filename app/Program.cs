using Engine.Diagnostics;

namespace Varnis.App;

public static class Program
{
    public static int Main(string[] args)
    {
        EngineLog.Received += entry => Console.WriteLine($"[{entry.Level}] {entry.Text}");
        EngineLog.Log("Varnis: engine started; the client is not built yet.");
        return 0;
    }
}
