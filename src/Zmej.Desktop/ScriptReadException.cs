namespace Zmej.Desktop;

/// <summary>The script file (or standard input) could not be read: not a failure of the game.</summary>
internal sealed class ScriptReadException(string message) : Exception(message);
