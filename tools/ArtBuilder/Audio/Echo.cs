using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>A feedback echo with a gentle low-pass in the loop, so each repeat is softer and darker.</summary>
public static class Echo
{
    public static void Apply(SampleBuffer buffer, EchoParams settings)
    {
        var delay = Math.Max(1, (int)(settings.Delay * buffer.SampleRate));
        var line = new float[delay];
        var pos = 0;
        var tone = 0f;
        var s = buffer.Samples;
        for (var i = 0; i < s.Length; i++)
        {
            var echoed = line[pos];
            tone += 0.5f * (echoed - tone);
            line[pos] = s[i] + tone * settings.Feedback;
            pos = (pos + 1) % delay;
            s[i] += tone * settings.Mix;
        }
    }
}
