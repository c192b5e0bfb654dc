using System.Runtime.CompilerServices;
using Engine.Loop;

namespace Engine.World;

/// <summary>
/// One value per engine world (input state, camera and collider sets), so that a new host starts from nothing
/// and a world that is dropped takes its values with it.
/// </summary>
internal static class WorldLocal<T>
    where T : class, new()
{
    private static readonly ConditionalWeakTable<EngineInstance, T> Values = new();

    public static T Current => Of(EngineInstance.Current);

    public static T Of(EngineInstance world) => Values.GetValue(world, static _ => new T());
}
