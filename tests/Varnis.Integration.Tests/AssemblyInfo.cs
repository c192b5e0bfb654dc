// Each test starts its own server and clients on real sockets; one at a time keeps their real-time waits short.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
