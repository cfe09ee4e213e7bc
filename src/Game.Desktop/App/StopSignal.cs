using System.Runtime.InteropServices;

namespace Zendu.Desktop.App;

/// <summary>
/// Ctrl+C and a polite kill (SIGTERM) end the game the way closing its window does: the loop
/// stops at the end of the frame and the quit notification saves, instead of the process dying mid-frame.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public StopSignal()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // A second signal while the first is being handled ends the process as usual.
                if (_requested) return;
                context.Cancel = true;
                _requested = true;
                Raised?.Invoke();
            }));
        }
    }

    public bool Requested => _requested;

    /// <summary>Called on the signal's thread once the stop is asked (a loop asleep between frames is woken by it).</summary>
    public Action? Raised { get; set; }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
