/*
 * Runs the build from the command line: parses the options, builds images, sounds or both through
 * one shared writer, checks the results and prints a summary. Exit code 2 means bad arguments, 1 a
 * recipe error or failed check, and 0 success.
 */
using Zendu.Tools.ArtBuilder;
using Zendu.Tools.ArtBuilder.Audio;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;
using Zendu.Tools.ArtBuilder.Recipes.Sound;

BuildOptions options;
try
{
    options = BuildOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or DirectoryNotFoundException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BuildOptions.Usage);
    return 2;
}

var recipes = Path.Combine(options.Root, "assets-src", "art");
var writer = new AssetWriter(options.AssetsDir);
var sounds = new List<SoundStats>();
var failures = new List<string>();
try
{
    if (options.Images)
    {
        new ImageBuilder(ArtRecipe.Load(Path.Combine(recipes, "art.json")), writer).Build();
        // Checks look at the assets folder, so they must follow the build that fills it.
        failures.AddRange(AssetChecks.Images(options.AssetsDir));
    }
    if (options.Sounds)
    {
        var soundRecipe = SoundRecipe.Load(Path.Combine(recipes, "sounds.json"));
        sounds = new SoundBuilder(soundRecipe, writer, Console.Out).Build();
        var music = soundRecipe.Music;
        // The last argument is the length of one bar in seconds: 4 beats at 120 per minute give 2.
        failures.AddRange(AssetChecks.Sounds(options.AssetsDir, sounds, 60f * music.BeatsPerBar / music.Bpm));
    }
    failures.AddRange(AssetChecks.Budget(options.AssetsDir));
}
catch (Exception e) when (e is FileNotFoundException or InvalidDataException or FormatException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine($"ArtBuilder: {e.Message}");
    return 1;
}

string[] built = [.. options.Images ? ["sprites"] : Array.Empty<string>(), .. options.Sounds ? ["audio"] : Array.Empty<string>()];
Summary.Print(writer, Console.Out, built);
foreach (var stats in sounds)
    Console.WriteLine(stats);
if (options.SheetPath is not null)
    Summary.WriteSheet(writer, options.SheetPath);
// Skipped unless this run built the images.
if (options.MockupPath is not null && options.Images)
{
    File.WriteAllBytes(options.MockupPath, new Mockup(options.AssetsDir).Render());
    Console.WriteLine($"mockup: {options.MockupPath}");
}
// Failed checks are reported last, so the summary, sheet and mockup are still produced for
// inspection.
foreach (var failure in failures)
    Console.Error.WriteLine($"check failed: {failure}");
Console.WriteLine(failures.Count == 0 ? "checks: all passed" : $"checks: {failures.Count} failed");
return failures.Count == 0 ? 0 : 1;
