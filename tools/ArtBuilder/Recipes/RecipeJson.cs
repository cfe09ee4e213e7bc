using System.Text.Json;

namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Reader settings shared by the recipe files: camelCase names, comments and trailing commas allowed.</summary>
public static class RecipeJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
    };
}
