namespace Zendu.Tools.ArtBuilder.Recipes;

/// <summary>The revive dialog's candy heart (face gradient, darker edge) and the pale recessed slot of a spent one.</summary>
public sealed record HeartStyle(int Size, string Top, string Bottom, string Edge, string Slot, string SlotShade);
