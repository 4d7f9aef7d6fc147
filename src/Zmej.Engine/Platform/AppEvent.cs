namespace Zmej.Engine.Platform;

/// <summary>What the operating system tells the application.</summary>
public enum AppEvent
{
    Pause,
    Resume,
    Quit,
}
