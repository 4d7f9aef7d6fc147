using System.Reflection;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Story;

/// <summary>
/// The script of a screen built from a template (a location screen, a prison room). When the
/// screen is created it binds each button that names a handler to its method of that name:
/// with no parameter, or with one string for the button's argument.
/// </summary>
public abstract class ScreenScript : Component
{
    private static readonly Dictionary<(Type, string), MethodInfo?> _methods = new();

    protected override void Awake()
    {
        foreach (var button in Node.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.HandlerName.Length == 0)
                continue;
            var method = Handler(GetType(), button.HandlerName);
            if (method == null)
            {
                Log.Warning($"{GetType().Name}: no handler {button.HandlerName}");
                continue;
            }
            var arg = button.HandlerArgument;
            button.OnClick += () => method.Invoke(this, method.GetParameters().Length == 0 ? null : new object?[] { arg ?? "" });
        }
        if (!CreatesAtStart)
            OnScreenCreated();
    }

    protected override void Start()
    {
        if (CreatesAtStart)
            OnScreenCreated();
    }

    /// <summary>True when the set-up must wait until every component of the screen is awake.</summary>
    protected virtual bool CreatesAtStart => false;

    /// <summary>The screen's own set-up, run when the copy is created and again when its story moved on meanwhile.</summary>
    protected virtual void OnScreenCreated() { }

    /// <summary>The public method a handler name stands for, or null.</summary>
    public static MethodInfo? Handler(Type script, string name)
    {
        lock (_methods)
        {
            if (_methods.TryGetValue((script, name), out var cached))
                return cached;
            var m = script.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, new[] { typeof(string) })
                ?? script.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
            return _methods[(script, name)] = m;
        }
    }

    internal static void ResetStatics()
    {
        lock (_methods)
            _methods.Clear();
    }
}
