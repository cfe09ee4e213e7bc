// Plays each clip given on the command line through the raylib sound backend for a short while,
// the way the engine's audio system drives it, and prints one JSON line:
//   {"device":true|false,"backend":"...","clips":[{"file":"...","length":L,"voices":N}],"log":[...]}
using System.Text.Json;
using Zendu.Engine.Audio;
using Zendu.Engine.IO;
using Zendu.Engine.Logging;
using Zendu.Engine.Raylib.Audio;
using Zendu.Engine.Raylib.Logging;

var lines = new List<string>();
// The sink goes in before the bridge and the backend, so that messages logged while the device
// opens are collected too.
Log.AddSink(new ListSink(lines));
RaylibLogBridge.Install();
var backend = RaylibAudioBackend.Open();
var clips = new List<object>();
foreach (var file in args)
{
    // Anything that does not end in .ogg is read as WAV.
    var length = file.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? OggVorbisInfo.Read(file).LengthSeconds : WavInfo.Read(file).LengthSeconds;
    var clip = new AudioClip(Path.GetFileName(file), (float)length, file);
    var once = backend.Play(clip, loop: false, volume: 1f, startSeconds: 0f);
    // A second voice of the same clip, starting halfway, so a one-shot and a loop play side by
    // side.
    var looped = backend.Play(clip, loop: true, volume: 0.5f, startSeconds: (float)length / 2);
    // Ten updates with 10 ms pauses give each clip roughly a tenth of a second.
    for (var i = 0; i < 10; i++)
    {
        backend.Update();
        Thread.Sleep(10);
    }
    backend.Pause(looped);
    backend.SetVolume(looped, 0.25f);
    backend.Resume(looped);
    backend.Stop(looped);
    backend.Stop(once);
    // Stopped twice on purpose, to exercise a stop on a handle that has already ended.
    backend.Stop(once);
    clips.Add(new { file = Path.GetFileName(file), length, handles = new[] { once, looped } });
}
var device = backend.SupportsDevice;
(backend as IDisposable)?.Dispose();
// The log filter is lazy and runs during serialization, after the backend is disposed, so warnings
// from shutdown are included.
Console.WriteLine(JsonSerializer.Serialize(new
{
    device,
    backend = backend.GetType().Name,
    clips,
    log = lines.Where(l => !l.StartsWith("[Info]", StringComparison.Ordinal) && !l.StartsWith("[Debug]", StringComparison.Ordinal)),
}));

internal sealed class ListSink(List<string> lines) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        // The lock keeps simultaneous writes from damaging the list. The level prefix is what the
        // final filter matches on.
        lock (lines) lines.Add($"[{level}] {message}");
    }
}
