// Test classes run side by side: each test's host is an engine instance of its own (queue, jobs, preferences,
// facts, clocks, resources, devices), and log captures see only their own instance's lines.
