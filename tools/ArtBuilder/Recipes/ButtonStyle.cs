namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>One button colour: face gradient and bottom shade; <see cref="Name"/> is the file name.</summary>
public sealed record ButtonStyle(string Name, string Top, string Bottom, string Lip);
