using Zendu.Engine.Core;

namespace Zendu.Audio;

/// <summary>Marks an object whose <see cref="ButtonAudio"/> stays silent.</summary>
public sealed class ButtonAudioIgnore : Behaviour
{
}
