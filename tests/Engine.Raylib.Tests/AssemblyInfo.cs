// The engine's worlds and input state are process-wide; tests that make hosts must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
