// One engine runs in a load context at a time, so the tests that share this one take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
