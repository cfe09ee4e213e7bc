namespace Zendu.Tools.ArtBuilder.Recipes.Sound;

/// <summary>A feedback echo: delay in seconds, feedback (0..1) and wet share.</summary>
public sealed record EchoParams(float Delay, float Feedback, float Mix);
