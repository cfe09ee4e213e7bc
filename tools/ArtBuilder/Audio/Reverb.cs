using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// A small Schroeder-style room: four damped feedback combs in parallel, then two all-pass
/// diffusers. On a looping buffer it runs over the loop twice and keeps the second pass, so the
/// tail of the loop's end is already ringing at its start.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    public static void Apply(SampleBuffer buffer, ReverbParams settings)
    {
        var scale = buffer.SampleRate / 44100f;
        var combs = CombDelays.Select(d => new float[(int)(d * scale)]).ToArray();
        var combStore = new float[combs.Length];
        var combPos = new int[combs.Length];
        var passes = AllPassDelays.Select(d => new float[(int)(d * scale)]).ToArray();
        var passPos = new int[passes.Length];
        var feedback = 0.7f + 0.28f * Math.Clamp(settings.Room, 0, 1);
        var damp = Math.Clamp(settings.Damp, 0, 1) * 0.7f;

        var dry = buffer.Samples;
        var wet = new float[dry.Length];
        var rounds = buffer.Loops ? 2 : 1;
        for (var round = 0; round < rounds; round++)
        for (var i = 0; i < dry.Length; i++)
        {
            var input = dry[i] * 0.25f;
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var output = line[combPos[c]];
                combStore[c] = output * (1 - damp) + combStore[c] * damp;
                line[combPos[c]] = input + combStore[c] * feedback;
                combPos[c] = (combPos[c] + 1) % line.Length;
                sum += output;
            }
            for (var a = 0; a < passes.Length; a++)
            {
                var line = passes[a];
                var delayed = line[passPos[a]];
                line[passPos[a]] = sum + delayed * 0.5f;
                sum = delayed - sum * 0.5f;
                passPos[a] = (passPos[a] + 1) % line.Length;
            }
            wet[i] = sum;
        }

        var mix = Math.Clamp(settings.Mix, 0, 1);
        for (var i = 0; i < dry.Length; i++)
            dry[i] = dry[i] * (1 - mix * 0.5f) + wet[i] * mix;
    }
}
