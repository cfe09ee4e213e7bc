// Window tests each start a game process; running them one at a time keeps the machine calm, and
// the engine's statics act on one current host for the in-process tests.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
