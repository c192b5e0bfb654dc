using Engine.Loop;

namespace Engine.Device;

/// <summary>The heap settling of the current instance: a real collection in a game, a recording headless.</summary>
public static class Heap
{
    public static void Settle() => EngineInstance.Current.Devices.HeapSettler.Settle();
}
