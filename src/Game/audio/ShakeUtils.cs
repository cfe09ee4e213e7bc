using System.Numerics;
using Zendu.Core.Singletons;
using Zendu.Core.Utils;
using Zendu.Engine.Frame;
using Zendu.Engine.Storage;
using Zendu.Engine.Timing;

namespace Zendu.Audio;

/// <summary>
/// Vibration with its own switch ("KEY_SHAKE_SWITCH" in the engine's stored preferences, 1 = on).
/// The desktop has no vibration motor: every haptic raises <see cref="Vibrated"/> and kicks
/// <see cref="Offset"/>, a small decaying wobble that the board is drawn with (<see cref="ShakeTarget"/>).
/// <see cref="Shake"/> starts about a second of pulses, one every <see cref="PER_SHAKE_TIME"/>
/// seconds of real time, counted down by frame time.
/// </summary>
public sealed class ShakeUtils : ComponentSingleton<ShakeUtils>
{
    public const string KEY_SHAKE_SWITCH = "KEY_SHAKE_SWITCH";
    public const float PER_SHAKE_TIME = 0.5f;

    /// <summary>Wobble frequency of the board, in hertz.</summary>
    private const float WobbleHz = 24f;

    /// <summary>Seconds of pulsed vibration left; negative means none.</summary>
    public float shakeTotalTime = -1f;

    /// <summary>Real-time clock reading of the last pulse.</summary>
    public float shakeStartTime;

    public bool isEnable = true;

    private float _kickAt;
    private float _kickAmplitude;
    private float _kickSeconds;

    /// <summary>Raised for every vibration that would have reached the device.</summary>
    public event Action<HapticKind>? Vibrated;

    /// <summary>The board drawing's offset in reference units now; zero when still.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>The vibration switch; setting it also stores it at once.</summary>
    public bool IsEnable
    {
        get => isEnable;
        set
        {
            isEnable = value;
            PlayerPrefs.SetInt(KEY_SHAKE_SWITCH, value ? 1 : 0);
        }
    }

    /// <summary>Prepares the haptics; the desktop stand-in needs nothing.</summary>
    public void Init() { }

    /// <summary>One light-impact pulse (every merge).</summary>
    public void ShakeSuccess()
    {
        if (isEnable) Vibrate(HapticKind.Light);
    }

    /// <summary>The failure pattern.</summary>
#pragma warning disable IDE1006
    public void ShakeFaild()
#pragma warning restore IDE1006
    {
        if (isEnable) Vibrate(HapticKind.Failure);
    }

    /// <summary>Starts about one second of pulsed vibration.</summary>
    public void Shake()
    {
        if (isEnable) shakeTotalTime = 1f;
    }

    protected override void Awake() => IsEnable = PlayerPrefs.GetInt(KEY_SHAKE_SWITCH, 1) == 1;

    protected override void Update()
    {
        RunPulses();
        Offset = isEnable ? WobbleAt(Time.RealtimeSinceStartup - _kickAt) : Vector2.Zero;
    }

    /// <summary>Frames are needed while pulses are left or the board still wobbles.</summary>
    protected override void ReportActivity(FrameActivity activity)
    {
        if (shakeTotalTime >= 0f || Offset != Vector2.Zero || Time.RealtimeSinceStartup - _kickAt < _kickSeconds) activity.KeepAwake();
    }

    private void RunPulses()
    {
        if (!isEnable)
        {
            shakeTotalTime = -1f;
            return;
        }
        if (shakeTotalTime < 0f) return;
        var now = Time.RealtimeSinceStartup;
        if (now - shakeStartTime >= PER_SHAKE_TIME)
        {
            shakeStartTime = now;
            Vibrate(HapticKind.Pulse);
            LogUtil.LogWarning("Shaking!!!");
        }
        shakeTotalTime -= Time.DeltaTime;
    }

    private void Vibrate(HapticKind kind)
    {
        (_kickAmplitude, _kickSeconds) = kind switch
        {
            HapticKind.Light => (5f, 0.12f),
            HapticKind.Failure => (14f, 0.35f),
            _ => (9f, 0.25f),
        };
        _kickAt = Time.RealtimeSinceStartup;
        Vibrated?.Invoke(kind);
    }

    /// <summary>A side-to-side wobble with a little vertical bob, fading out quadratically over the kick.</summary>
    private Vector2 WobbleAt(float t)
    {
        if (_kickSeconds <= 0f || t < 0f || t >= _kickSeconds) return Vector2.Zero;
        var fade = 1f - t / _kickSeconds;
        var a = _kickAmplitude * fade * fade;
        var phase = MathF.Tau * WobbleHz * t;
        // Starts at a full swing (cos) so the first frame after a kick already shows it.
        return new Vector2(a * MathF.Cos(phase), 0.35f * a * MathF.Sin(1.3f * phase));
    }
}
