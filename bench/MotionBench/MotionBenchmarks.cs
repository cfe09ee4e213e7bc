/*
 * Measures one host frame over a scene of endless motions, once each for tweens, sequences and
 * animators. Each benchmark has its own targeted setup, so a run builds just the scene it steps.
 */
using BenchmarkDotNet.Attributes;

namespace Zendu.MotionBench;

/// <summary>One frame with <see cref="Count"/> running motions; figures are per motion (operations per invoke = Count).</summary>
[MemoryDiagnoser]
public class MotionBenchmarks
{
    public const int Count = 500;

    /// <summary>
    /// Filled by the setup targeted at one benchmark; the other two stay null in that run, which is
    /// why Cleanup, shared by all three, tests each for null.
    /// </summary>
    private MotionScene _tweens = null!;
    private MotionScene _sequences = null!;
    private MotionScene _animators = null!;

    [GlobalSetup(Target = nameof(TweenFrame))]
    public void SetupTweens() => _tweens = new MotionScene(MotionScene.Kind.Tweens, Count);

    [GlobalSetup(Target = nameof(SequenceFrame))]
    public void SetupSequences() => _sequences = new MotionScene(MotionScene.Kind.Sequences, Count);

    [GlobalSetup(Target = nameof(AnimatorFrame))]
    public void SetupAnimators() => _animators = new MotionScene(MotionScene.Kind.Animators, Count);

    [GlobalCleanup]
    public void Cleanup()
    {
        _tweens?.Dispose();
        _sequences?.Dispose();
        _animators?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public void TweenFrame() => _tweens.Host.Step();

    [Benchmark(OperationsPerInvoke = Count)]
    public void SequenceFrame() => _sequences.Host.Step();

    [Benchmark(OperationsPerInvoke = Count)]
    public void AnimatorFrame() => _animators.Host.Step();
}
