using Zendu.Engine.Audio;

namespace Zendu.Desktop.App;

/// <summary>Owns the sound backend for the program's lifetime and closes the device at the end.</summary>
internal sealed class AudioDevice(IAudioBackend backend) : IDisposable
{
    public IAudioBackend Backend { get; } = backend;

    public void Dispose() => (Backend as IDisposable)?.Dispose();
}
