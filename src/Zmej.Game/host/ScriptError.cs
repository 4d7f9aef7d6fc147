namespace Zmej.Game.Host;

/// <summary>A script command that cannot be carried out; the run stops with its message.</summary>
public sealed class ScriptError(string message) : Exception(message);
