using System.Text.Json;

namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>Every sound effect and the music loop, read from the sound recipe file.</summary>
public sealed record SoundRecipe(int SampleRate, float PeakDb, IReadOnlyList<SoundParams> Sounds, MusicParams Music)
{
    public static SoundRecipe Load(string path) =>
        JsonSerializer.Deserialize<SoundRecipe>(File.ReadAllText(path), RecipeJson.Options)
        ?? throw new InvalidDataException($"{path}: empty recipe");
}
