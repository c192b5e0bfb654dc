using Engine.Loop;
using Engine.Objects;
using Engine.Threading;

namespace Varnis.Client;

/// <summary>Carries a callback from a library's thread to its owner's main loop; dropped if the owner is gone by then.</summary>
internal static class MainLoopHandOff
{
    public static void Post(Behaviour owner, EngineInstance instance, Action action) =>
        PostChecked(instance, () =>
        {
            if (!owner.IsDestroyed)
            {
                action();
            }
        });

    /// <summary>As <see cref="Post"/>, for an action that checks its owner itself: one made once costs nothing per post.</summary>
    public static void PostChecked(EngineInstance instance, Action action)
    {
        // A library thread may not carry the owner's flow; the queue is the owner's instance's.
        if (EngineInstance.CurrentOrNull != instance)
        {
            instance.Enter();
        }

        MainThreadQueue.Post(action);
    }
}
