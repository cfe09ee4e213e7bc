/*
 * Drives synthesis from recipe to written files and returns measurements for each sound. Build
 * renders the effects in recipe order and then the music, which takes its own path because its
 * format and sample rate depend on whether an encoder is found. Statistics come from decoded
 * output where possible, so they include what the file format did to the samples.
 */
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes.Sound;

namespace Zendu.Tools.ArtBuilder.Audio;

/// <summary>
/// Synthesizes every sound of the recipe into assets/audio: effects as 16-bit mono WAV, the music
/// loop as Ogg Vorbis when oggenc is installed, else as WAV at half the sample rate.
/// </summary>
public sealed class SoundBuilder(SoundRecipe recipe, AssetWriter writer, TextWriter log)
{
    private const float TailFade = 0.03f;

    public List<SoundStats> Build()
    {
        var stats = new List<SoundStats>();
        foreach (var sound in recipe.Sounds)
        {
            var buffer = RenderEffect(sound);
            writer.Bytes($"audio/{sound.Id}.wav", WavFile.Encode(buffer));
            stats.Add(SoundStats.Measure(sound.Id, WavFile.Decode(WavFile.Encode(buffer)), loop: false));
        }
        stats.Add(BuildMusic());
        return stats;
    }

    public SampleBuffer RenderEffect(SoundParams sound)
    {
        var buffer = SampleBuffer.ForSeconds(recipe.SampleRate, sound.Length);
        // The seed depends only on the tone's position, so noise repeats from build to build, but
        // reordering the tones changes it.
        for (var i = 0; i < sound.Tones.Count; i++)
            ToneRenderer.Render(buffer, sound.Tones[i], seed: 7919 * (i + 1));
        // Echo goes first so that the reverb also acts on the repeats.
        if (sound.Echo is not null)
            Echo.Apply(buffer, sound.Echo);
        if (sound.Reverb is not null)
            Reverb.Apply(buffer, sound.Reverb);
        // Levels are set after the effects, which change the peak. The fade follows and can only
        // lower samples, so the peak never ends above the target.
        buffer.NormalizeTo(sound.PeakDb ?? recipe.PeakDb);
        buffer.FadeOutEnd(TailFade);
        return buffer;
    }

    private SoundStats BuildMusic()
    {
        var music = recipe.Music;
        var encoder = OggEncoder.FindEncoder();
        // WAV is uncompressed, so halving the rate halves the file size. The tempo must then give
        // whole samples per beat at that rate too.
        var rate = encoder is null ? recipe.SampleRate / 2 : recipe.SampleRate;
        var buffer = new MusicRenderer(music, rate).Render();
        buffer.NormalizeTo(music.PeakDb);
        var wav = WavFile.Encode(buffer);
        if (encoder is null)
        {
            log.WriteLine("oggenc not found (apt-get install -y vorbis-tools): writing the music as WAV");
            writer.Bytes($"audio/{music.Id}.wav", wav);
            return SoundStats.Measure(music.Id, WavFile.Decode(wav), loop: true);
        }

        var ogg = OggEncoder.Encode(encoder, wav, music.OggQuality);
        writer.Bytes($"audio/{music.Id}.ogg", ogg);
        // Measure what a player will hear: the decoded stream, not the buffer before the codec.
        var decoded = OggEncoder.DecodeForCheck(ogg);
        // Without a decoder the figures fall back to the rendered buffer, and the length check
        // below passes trivially.
        var heard = decoded is null ? buffer : WavFile.Decode(decoded);
        if (heard.Length != buffer.Length)
            log.WriteLine($"warning: {music.Id}.ogg decodes to {heard.Length} samples, not {buffer.Length}: the loop will drift");
        return SoundStats.Measure(music.Id, heard, loop: true);
    }
}
