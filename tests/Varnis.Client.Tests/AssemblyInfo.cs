// The client's services sit on process-wide engine state (log stream, main-loop queue, job runner,
// resources, preferences, application facts) that the tests swap; test classes must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
