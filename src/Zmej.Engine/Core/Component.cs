using System.Collections;

namespace Zmej.Engine;

/// <summary>
/// A behaviour attached to a node. The lifecycle follows the usual order: Awake when the node is
/// first active, OnEnable, Start before the first Update, Update every frame while enabled and
/// active, OnDisable, and OnDestroy once, at the end of the frame in which it was destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal List<Coroutine>? Coroutines;

    public string Name => Node.Name;

    /// <summary>True until the component or its node is destroyed.</summary>
    public bool IsAlive => !Destroyed && Node is { IsAlive: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Node.Scene?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Node.ActiveInHierarchy;

    /// <summary>Coroutines live while the component lives and its node is active.</summary>
    internal bool CanRunCoroutines => !Destroyed && Node is { IsAlive: true, ActiveInHierarchy: true };

    public Scene? Scene => Node.Scene;

    public Runtime Runtime => Node.Scene?.Runtime ?? Runtime.Current;

    public GameClock Clock => Runtime.Clock;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnCloned(Component original) => OnCloned(original);

    /// <summary>
    /// Called on the copy after a template was instantiated, once references are remapped;
    /// a component with private collections copies them here.
    /// </summary>
    protected virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>
    /// Runs a routine on this component's lifetime: it stops when the component is destroyed
    /// or its node deactivated, exactly as it would if it had never been started.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine)
    {
        var co = new Coroutine(this, routine);
        (Coroutines ??= new()).Add(co);
        Runtime.Coroutines.Add(co);
        co.Step(Clock.Time);
        return co;
    }

    public void StopCoroutine(Coroutine? co) => co?.Stop();

    public void StopAllCoroutines()
    {
        if (Coroutines == null)
            return;
        foreach (var co in Coroutines.ToArray())
            co.Stop();
        Coroutines.Clear();
    }

    internal Component CloneShallow() => (Component)MemberwiseClone();

    internal void ResetForClone()
    {
        Awoken = false;
        Started = false;
        EnabledCalled = false;
        Destroyed = false;
        Coroutines = null;
    }
}
