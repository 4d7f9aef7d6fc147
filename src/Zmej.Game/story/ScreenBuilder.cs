using System.Numerics;
using System.Reflection;
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Flow;

namespace Zmej.Game.Story;

/// <summary>
/// Turns screen templates from content into node templates: the root carries the location and
/// its script, whose fields are bound to the elements of the same name.
/// </summary>
public static class ScreenBuilder
{
    /// <summary>The node that carries a screen's own picture.</summary>
    public const string BackgroundName = "Background";

    private static readonly Dictionary<string, Func<Component>> _scripts = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Action<Node>> _behaviours = DefaultBehaviours();

    /// <summary>The behaviours every screen may use; later parts of the game register more.</summary>
    private static Dictionary<string, Action<Node>> DefaultBehaviours() => new(StringComparer.Ordinal)
    {
        ["ButtonJumpFade"] = n => n.AddComponent<ButtonJumpFade>(),
        ["CanvasGroup"] = n => n.AddComponent<CanvasGroup>(),
    };

    /// <summary>Lets content name a script class.</summary>
    public static void RegisterScript<T>() where T : Component, new() => _scripts[typeof(T).Name] = () => new T();

    /// <summary>Lets content name a behaviour to put on an element.</summary>
    public static void RegisterBehaviour(string name, Action<Node> add) => _behaviours[name] = add;

    public static bool HasScript(string name) => _scripts.ContainsKey(name);

    public static bool HasBehaviour(string name) => _behaviours.ContainsKey(name);

    /// <summary>Every template under content/screens, in file-name order.</summary>
    public static List<ScreenTemplate> LoadAll()
    {
        var dir = Path.Combine(GameContent.Root, "screens");
        if (!Directory.Exists(dir))
            return new List<ScreenTemplate>();
        var screens = Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories)
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => GameContent.Load<ScreenTemplate?>(Path.GetRelativePath(GameContent.Root, f), () => null, "skipped"))
            .OfType<ScreenTemplate>()
            .ToList();
        return ContentCheck.Logged(screens, "screens", ScreenChecks.Faults);
    }

    /// <summary>
    /// Builds a template node (outside any scene) for one screen. What would leave the screen
    /// broken in play is logged as a warning naming the screen: an unknown script, kind or
    /// behaviour, a handler the script lacks, a script field no element binds, art that does not
    /// exist, an element reaching off the screen.
    /// </summary>
    public static Node Build(ScreenTemplate t) =>
        BuildScreen(t.Location.ToString(), $"screen {t.Location}", t.Background, t.Elements, t.Script,
            root => root.AddComponent<LocChoice>().CrntLocation = t.Location);

    /// <summary>
    /// Builds any screen-shaped template (a location screen, a prison room): a full-screen root
    /// with its background, its elements, and its script bound to them. <paramref name="prepare"/>
    /// puts the root's own components on before the script.
    /// </summary>
    public static Node BuildScreen(string name, string where, string? background, IReadOnlyList<ScreenElement> elements, string script, Action<Node>? prepare = null)
    {
        var root = new Node(name).Stretch();
        prepare?.Invoke(root);
        root.AddComponent<AspectRatioFitter>().Mode = AspectMode.EnvelopeParent;
        if (background != null)
        {
            var bg = new Node(BackgroundName).Stretch();
            bg.SetParent(root);
            bg.AddComponent<Image>().Sprite = background;
            CheckArt(where, "its background", background);
        }
        foreach (var e in elements)
            BuildElement(where, e, root, 0, 0);
        if (script.Length > 0)
        {
            if (_scripts.TryGetValue(script, out var make))
            {
                var component = root.AddComponent(make());
                BindFields(where, component, root);
                CheckHandlers(where, component, root);
            }
            else
                Log.Warning($"{where}: no script named {script}");
        }
        return root;
    }

    private static void BuildElement(string where, ScreenElement e, Node parent, float parentX, float parentY)
    {
        var node = new Node(e.Name);
        node.SetParent(parent);
        var r = e.Rect.Length == 4 ? e.Rect : new float[] { 0, 0, 100, 100 };
        node.Place(r[0], r[1], r[2], r[3]);
        node.Rotation = e.Rotation;
        if (e.Mirror)
            node.Scale = new Vector2(-1, 1);
        var (x, y) = (parentX + r[0], parentY + r[1]);
        const float slack = 0.5f;
        if (x < -slack || y < -slack || x + r[2] > Runtime.DesignSize.X + slack || y + r[3] > Runtime.DesignSize.Y + slack)
            Log.Warning($"{where} element {e.Name}: off screen at {x}, {y} size {r[2]}x{r[3]}");
        if (e.Art != null)
            CheckArt(where, "element " + e.Name, e.Art);
        switch (e.Kind)
        {
            case "Image":
            case "Button":
                var img = node.AddComponent<Image>();
                img.Sprite = e.Art;
                img.PreserveAspect = e.PreserveAspect;
                if (e.Art == null)
                    img.Color = ColorOf(where, e, Color.Clear);
                else if (e.Color != null)
                    img.Color = ColorOf(where, e, Color.White);
                if (e.Kind == "Button")
                {
                    var b = node.AddComponent<Button>();
                    b.HandlerName = e.Handler ?? "";
                    b.HandlerArgument = e.Argument;
                }
                else
                    img.RaycastTarget = e.Raycast;
                break;
            case "Text":
                var text = node.AddComponent<Text>();
                text.Value = e.Value ?? "";
                text.FontSize = e.FontSize;
                text.AutoSize = e.AutoSize;
                text.Align = Enum.TryParse<TextAlign>(e.Align, out var a) ? a : TextAlign.Center;
                text.Color = ColorOf(where, e, Color.White);
                text.ShadowOffset = new Vector2(2, 2);
                break;
            case "Group":
                break;
            default:
                Log.Warning($"{where} element {e.Name}: unknown kind {e.Kind}");
                break;
        }
        foreach (var behaviour in e.Behaviours)
        {
            if (_behaviours.TryGetValue(behaviour, out var add))
                add(node);
            else
                Log.Warning($"{where} element {e.Name}: unknown behaviour {behaviour}");
        }
        foreach (var child in e.Children)
            BuildElement(where, child, node, x, y);
        node.SetActive(e.Active);
    }

    /// <summary>
    /// Fills the script's fields named like elements: with the node, or its component of the
    /// field's type. A field named with a leading underscore is the screen's to fill: no element
    /// of its name is a warning.
    /// </summary>
    private static void BindFields(string where, Component script, Node root)
    {
        for (var type = script.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A field the script fills itself is marked so; content has nothing to bind to it.
                if (f.IsDefined(typeof(NonSerializedAttribute), false))
                    continue;
                var bindable = f.FieldType == typeof(Node) || typeof(Component).IsAssignableFrom(f.FieldType);
                if (root.Find(f.Name) is not { } node || node == root)
                {
                    if (bindable && f.Name.StartsWith('_'))
                        Log.Warning($"{where}: no element for {script.GetType().Name}.{f.Name}");
                    continue;
                }
                if (f.FieldType == typeof(Node))
                    f.SetValue(script, node);
                else if (typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    var c = node.Components.FirstOrDefault(x => f.FieldType.IsInstanceOfType(x));
                    if (c != null)
                        f.SetValue(script, c);
                    else
                        Log.Warning($"{where}: element {f.Name} has no {f.FieldType.Name} for {script.GetType().Name}.{f.Name}");
                }
            }
        }
    }

    /// <summary>The element's colour; one that does not read is warned of and the default used, never a crash.</summary>
    private static Color ColorOf(string where, ScreenElement e, Color fallback)
    {
        if (e.Color == null)
            return fallback;
        if (Color.TryParseHex(e.Color, out var c))
            return c;
        Log.Warning($"{where} element {e.Name}: not a colour: {e.Color}");
        return fallback;
    }

    /// <summary>Every button's handler must be a public method of the screen's script.</summary>
    private static void CheckHandlers(string where, Component script, Node root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.HandlerName.Length == 0)
                continue;
            if (script is not ScreenScript || ScreenScript.Handler(script.GetType(), button.HandlerName) == null)
                Log.Warning($"{where} element {button.Node.Name}: {script.GetType().Name} has no handler {button.HandlerName}");
        }
    }

    /// <summary>Art is checked against the pictures the running game knows; outside a game there is nothing to ask.</summary>
    private static void CheckArt(string where, string what, string art)
    {
        if (Runtime.HasCurrent && !Runtime.Current.Assets.HasSprite(art))
            Log.Warning($"{where}: no picture {art} for {what}");
    }

    internal static void ResetStatics()
    {
        _scripts.Clear();
        _behaviours.Clear();
        foreach (var (name, add) in DefaultBehaviours())
            _behaviours[name] = add;
    }
}
