namespace Zendu.Desktop.App;

/// <summary>
/// A warning whose check is slow enough to run beside the start-up: <see cref="Start"/> sends the
/// check to a pool thread, <see cref="Say"/> says its warning once on standard error
/// ("warning: ..."), running the check itself when it was never started.
/// </summary>
public sealed class DeferredWarning(Func<string?> check)
{
    private Task<string?>? _running;
    private bool _said;

    public void Start() => _running ??= Task.Run(check);

    /// <summary>Waits for the check (or runs it) and writes its warning, the first time only.</summary>
    public void Say()
    {
        if (_said) return;
        _said = true;
        var warning = _running is null ? check() : _running.GetAwaiter().GetResult();
        if (warning is not null) Console.Error.WriteLine("warning: " + warning);
    }
}
