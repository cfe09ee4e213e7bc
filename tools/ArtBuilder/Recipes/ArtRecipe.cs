using System.Text.Json;

namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>
/// Every colour, size and text the image painters use, read from the art recipe file.
/// <see cref="PathBricks"/> are the faces of the path-move board (powers of two).
/// </summary>
public sealed record ArtRecipe(
    FontSet Fonts,
    BrickGeometry Brick,
    IReadOnlyList<BrickStyle> Bricks,
    LightEdgeStyle LightEdge,
    BoardStyle Board,
    TutorialStyle Tutorial,
    IReadOnlyList<ComboStyle> Combos,
    SizeParams ComboSize,
    UiStyle Ui,
    FxStyle Fx,
    IReadOnlyList<BrickStyle>? PathBricks = null)
{
    public static ArtRecipe Load(string path) =>
        JsonSerializer.Deserialize<ArtRecipe>(File.ReadAllText(path), RecipeJson.Options)
        ?? throw new InvalidDataException($"{path}: empty recipe");
}
