// There is one stage to a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
