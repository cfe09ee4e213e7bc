using Zendu.Engine.Audio;
using Zendu.Engine.Rendering;

namespace Zendu.Audio;

public sealed partial class SfxButton
{
    /// <summary>One side of the toggle: the mixer snapshot it moves to and the icon it shows.</summary>
    [Serializable]
    public sealed class State
    {
        public AudioMixerSnapshot? snapshot;
        public Sprite? sprite;
    }
}
