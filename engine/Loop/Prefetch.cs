using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Loop;

/// <summary>
/// Asks the processor for an object's memory ahead of its use. A walk over objects far apart in memory otherwise
/// waits for each, one after another; asked for together, their loads overlap. Only a hint: where the processor has
/// no such instruction nothing happens, and an object moved since costs one wasted load.
/// </summary>
internal static class Prefetch
{
    public static unsafe void Object(object target)
    {
        if (Sse.IsSupported)
        {
            Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
        }
    }
}
