// The engine's log stream, main-loop queue, job runner, resources and preferences are process-wide, and
// tests swap them; running test classes side by side would let one test drain or clear another's work.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
