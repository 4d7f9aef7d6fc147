namespace Zmej.Tests.Game.Content;

/// <summary>One player-facing text of a content file: the file, the path to it inside, its language.</summary>
public sealed record ContentText(string File, string Where, string Lang, string Text);
