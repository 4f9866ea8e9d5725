// Every night plays in a game process of its own, so the test classes (one per mode) run side by side.
[assembly: Xunit.CollectionBehavior(Xunit.CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
