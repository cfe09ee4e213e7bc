using Zendu.Tools.ArtBuilder;
using Zendu.Tools.ArtBuilder.Imaging;
using Zendu.Tools.ArtBuilder.Recipes;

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
try
{
    if (options.Images)
        new ImageBuilder(ArtRecipe.Load(Path.Combine(recipes, "art.json")), writer).Build();
}
catch (Exception e) when (e is FileNotFoundException or InvalidDataException or FormatException or System.Text.Json.JsonException)
{
    Console.Error.WriteLine($"ArtBuilder: {e.Message}");
    return 1;
}

Summary.Print(writer, Console.Out);
if (options.SheetPath is not null)
    Summary.WriteSheet(writer, options.SheetPath);
return 0;
