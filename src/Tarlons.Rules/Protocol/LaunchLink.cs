namespace Tarlons.Rules;

/// <summary>The share link or room code that the game was started with, as the player gave it. Its world provides it, if any.</summary>
public sealed record LaunchLink(string Text);
