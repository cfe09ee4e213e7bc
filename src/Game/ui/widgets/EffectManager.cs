using System.Numerics;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Core;
using Zendu.Engine.Particles;
using Zendu.Engine.Tweening;
using Color = Zendu.Engine.Math.Color;

namespace Zendu.UI.Widgets;

/// <summary>
/// The merge burst: one reused particle object that is moved to where bricks merge, recoloured by
/// the merged number and switched off one second after its last use. Also the fireworks object.
/// </summary>
public sealed class EffectManager : PersistentSingleton<EffectManager>
{
    /// <summary>Seconds a burst stays active after its last start.</summary>
    public const float EffectLifetime = 1f;

    /// <summary>Seconds the fireworks object stays active.</summary>
    public const float FireworksLifetime = 2f;

    private static readonly string[] s_colors =
    [
        "#FFD522FF", "#FF5181FF", "#14AAFFFF", "#00DD68FF", "#FF6840FF", "#AD4CFFFF",
        "#FF7F03FF", "#00E3B0FF", "#FE3B44FF", "#FF69E6FF", "#98E837FF",
    ];

    /// <summary>Parent the burst is put under when it plays.</summary>
    public RectTransform? m_EffectRoot;

    /// <summary>The single reused burst; its first child carries the particle emitter.</summary>
    public GameObject? m_Effect;

    public GameObject? m_FireEffect;

    /// <summary>Burst colours by colour index (taken modulo the count).</summary>
    [NonSerialized] public readonly List<Color> m_EffectColor = new(s_colors.Length);

    // The objects the running lifetimes hide, with their callbacks made once.
    [NonSerialized] private GameObject? _burst, _fire;
    [NonSerialized] private Action? _hideBurst, _hideFire;

    public EffectManager()
    {
        foreach (var hex in s_colors) m_EffectColor.Add(tool.HexcolorTofloat(hex));
    }

    /// <summary>The colour a burst of <paramref name="colorIndex"/> gets: the list entry at the index modulo its length.</summary>
    public Color ColorFor(int colorIndex)
    {
        var n = m_EffectColor.Count;
        return m_EffectColor[((colorIndex % n) + n) % n];
    }

    /// <summary>Plays the burst at a world position in the colour of <paramref name="colorIndex"/>, restarting its one-second life.</summary>
    public void PlayEffect(Vector2 position, int colorIndex)
    {
        if (m_Effect is null || m_Effect.Transform.ChildCount == 0) return;
        var emitter = m_Effect.Transform.GetChild(0).GameObject.GetComponent<ParticleEmitter>();
        if (emitter is null) return;
        emitter.StartColor = ColorFor(colorIndex);

        var rt = m_Effect.Transform;
        Tweens.KillByTarget(rt);
        var wasActive = m_Effect.ActiveSelf;
        m_Effect.SetActive(true);
        if (m_EffectRoot is not null) rt.SetParent(m_EffectRoot, false);
        rt.WorldPosition = position;
        // A burst that is still showing does not start again by being switched on.
        if (wasActive || !emitter.PlayOnEnable) emitter.Play();
        _burst = m_Effect;
        rt.DoScale(rt.LocalScale, EffectLifetime).OnComplete(_hideBurst ??= HideBurst);
    }

    /// <summary>Shows the fireworks object for two seconds.</summary>
    public void PlayFireworksDisplay()
    {
        if (m_FireEffect is null) return;
        var fire = m_FireEffect;
        fire.SetActive(true);
        _fire = fire;
        fire.Transform.DoScale(fire.Transform.LocalScale, FireworksLifetime).OnComplete(_hideFire ??= HideFire);
    }

    private void HideBurst() => _burst?.SetActive(false);

    private void HideFire() => _fire?.SetActive(false);
}
