namespace Zmej.Engine;

/// <summary>A scene being prepared in the background; it replaces the current one once done and allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, Task preparation)
    {
        Name = name;
        Preparation = preparation;
    }

    public string Name { get; }
    internal Task Preparation { get; }

    /// <summary>Held back until set: the scene waits, fully prepared, until then.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>From 0 to 1 while preparing.</summary>
    public float Progress { get; internal set; }

    public bool IsPrepared => Preparation.IsCompleted;

    public bool IsDone { get; internal set; }
}
