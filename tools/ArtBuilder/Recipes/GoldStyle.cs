namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>Gold candy pieces of the celebrations: a star and a trophy, face gradient over a darker edge.</summary>
public sealed record GoldStyle(int StarSize, int TrophySize, string Top, string Bottom, string Edge);
