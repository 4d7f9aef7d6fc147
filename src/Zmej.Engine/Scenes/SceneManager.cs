namespace Zmej.Engine;

/// <summary>
/// Builds scenes by name. A scene change is carried out at the end of the frame that asked for
/// it, so the frame in progress finishes on the old scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private string? _pending;
    private SceneLoad? _async;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
    }

    public Scene? Active { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene named {name}");
        _pending = name;
        _async = null;
    }

    /// <summary>
    /// Starts preparing a scene: <paramref name="preparation"/> runs in the background and the
    /// scene is built only once it is done and <see cref="SceneLoad.AllowSceneActivation"/> is set.
    /// </summary>
    public SceneLoad LoadAsync(string name, Task? preparation = null)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"no scene named {name}");
        _async = new SceneLoad(name, preparation ?? Task.CompletedTask);
        return _async;
    }

    internal void EndFrame()
    {
        // On a virtual clock the hold passes in no real time at all: the frame that may activate
        // waits for the background work instead, so a script sees the same game every run.
        if (_async is { AllowSceneActivation: true, IsPrepared: false } waiting && _runtime.WaitForBackgroundWork)
        {
            try
            {
                waiting.Preparation.Wait();
            }
            catch (AggregateException)
            {
                // Reported below like any failed preparation.
            }
        }
        if (_async is { } op && op.IsPrepared && op.AllowSceneActivation && _pending == null)
        {
            if (op.Preparation.IsFaulted)
                Log.Error($"preparing {op.Name} failed: {op.Preparation.Exception?.GetBaseException()}");
            op.Progress = 1;
            op.IsDone = true;
            _pending = op.Name;
            _async = null;
        }
        if (_pending == null)
            return;
        var name = _pending;
        _pending = null;
        Switch(name);
    }

    private void Switch(string name)
    {
        Active?.Unload();
        _runtime.Tweens.Clear();
        var scene = new Scene(name, _runtime);
        Active = scene;
        try
        {
            _builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Error($"building scene {name} failed: {e}");
        }
        SceneLoaded?.Invoke(scene);
    }
}
