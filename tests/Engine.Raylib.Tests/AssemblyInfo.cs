// Test classes run side by side: each test's host is an engine instance of its own, and no test opens a window
// (the window library's state is the one thing here that is process-wide).
