// Window tests each start a game process under its own virtual display; a few at a time keep the
// machine calm enough that no program is starved past its answer timeout.
[assembly: Xunit.CollectionBehavior(MaxParallelThreads = 4)]
