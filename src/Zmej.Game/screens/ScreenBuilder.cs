/*
 * Loads screen templates from JSON and builds node trees from them, with names in the content
 * resolved through two static tables. Scripts and behaviours must be registered before Build needs
 * them, because a name missing at that moment is only logged and left out. Build makes the root
 * and background, then the elements recursively, and last the script, whose fields are filled by
 * searching the finished tree.
 */
using System.Numerics;
using System.Reflection;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game;

/// <summary>
/// Turns screen templates from content into node templates: the root carries the location and
/// its script, whose fields are bound to the elements of the same name.
/// </summary>
public static class ScreenBuilder
{
    /// <summary>
    /// Holds factories, not instances, so each built screen gets its own script. Names are
    /// case-sensitive, and registering one again replaces its factory.
    /// </summary>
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
        // The ordinal sort works on the whole path, so folder names count and the order does not
        // vary with the machine's culture. Templates that load as null are dropped by OfType.
        var screens = Directory.EnumerateFiles(dir, "*.json", SearchOption.AllDirectories)
            .OrderBy(f => f, StringComparer.Ordinal)
            .Select(f => GameContent.Load<ScreenTemplate?>(Path.GetRelativePath(GameContent.Root, f), () => null, "skipped"))
            .OfType<ScreenTemplate>()
            .ToList();
        return ContentCheck.Logged(screens, "screens", ScreenChecks.Faults);
    }

    /// <summary>Builds a template node (outside any scene) for one screen.</summary>
    public static Node Build(ScreenTemplate t)
    {
        var root = new Node(t.Location.ToString()).Stretch();
        root.AddComponent<LocChoice>().CrntLocation = t.Location;
        root.AddComponent<AspectRatioFitter>().Mode = AspectMode.EnvelopeParent;
        if (t.Background != null)
        {
            var bg = new Node("Background").Stretch();
            bg.SetParent(root);
            bg.AddComponent<Image>().Sprite = t.Background;
        }
        foreach (var e in t.Elements)
            BuildElement(e, root);
        // This must follow the elements, since BindFields looks them up by name. An empty Script
        // means a screen without one.
        if (t.Script.Length > 0)
        {
            // AddComponent runs before BindFields, so the bound fields are still unset while the
            // script is being attached.
            if (_scripts.TryGetValue(t.Script, out var make))
                BindFields(root.AddComponent(make()), root);
            else
                Log.Warning($"screen {t.Location}: no script named {t.Script}");
        }
        return root;
    }

    private static void BuildElement(ScreenElement e, Node parent)
    {
        var node = new Node(e.Name);
        node.SetParent(parent);
        // A Rect without exactly four numbers falls back to a 100 by 100 box at the origin.
        var r = e.Rect.Length == 4 ? e.Rect : new float[] { 0, 0, 100, 100 };
        node.Place(r[0], r[1], r[2], r[3]);
        node.Rotation = e.Rotation;
        switch (e.Kind)
        {
            case "Image":
            case "Button":
                var img = node.AddComponent<Image>();
                img.Sprite = e.Art;
                img.PreserveAspect = e.PreserveAspect;
                // Without art the image is a flat fill, or fully clear when no colour is given.
                // With art and no colour it keeps the Image's own default tint.
                if (e.Art == null)
                    img.Color = e.Color != null ? Color.FromHex(e.Color) : Color.Clear;
                else if (e.Color != null)
                    img.Color = Color.FromHex(e.Color);
                // The template's Raycast setting reaches only plain images; for a button it is
                // ignored.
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
                // The match is case-sensitive: "Left" works, while "left" or a missing value gives
                // Center.
                text.Align = Enum.TryParse<TextAlign>(e.Align, out var a) ? a : TextAlign.Center;
                text.Color = e.Color != null ? Color.FromHex(e.Color) : Color.White;
                text.ShadowOffset = new Vector2(2, 2);
                break;
            // A group gets no component of its own; it only places its children and carries
            // behaviours.
            case "Group":
                break;
            // An unknown kind is still kept as a bare node, so its behaviours and children are
            // built as usual.
            default:
                Log.Warning($"screen element {e.Name}: unknown kind {e.Kind}");
                break;
        }
        foreach (var behaviour in e.Behaviours)
        {
            // Behaviours come after the kind's components, so one that needs the element's Image
            // or Button finds it there.
            if (_behaviours.TryGetValue(behaviour, out var add))
                add(node);
            else
                Log.Warning($"screen element {e.Name}: unknown behaviour {behaviour}");
        }
        foreach (var child in e.Children)
            BuildElement(child, node);
        // Set last, once the element's whole subtree exists.
        node.SetActive(e.Active);
    }

    /// <summary>Fills the script's fields named like elements: with the node, or its component of the field's type.</summary>
    private static void BindFields(Component script, Node root)
    {
        // Climbs the base classes one by one, because reflection on a derived type does not return
        // the private fields its bases declare.
        for (var type = script.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A field with no element of its name is skipped without a warning and keeps its
                // value, as PrisonRoom's _shown does. The root is excluded because it is the
                // screen, not an element.
                if (root.Find(f.Name) is not { } node || node == root)
                    continue;
                if (f.FieldType == typeof(Node))
                    f.SetValue(script, node);
                else if (typeof(Component).IsAssignableFrom(f.FieldType))
                {
                    // Takes the first component that fits the field's type, derived types
                    // included. In PrisonLoc5, _lock receives the element's Image while _stick, a
                    // Node field, receives the node itself.
                    var c = node.Components.FirstOrDefault(x => f.FieldType.IsInstanceOfType(x));
                    if (c != null)
                        f.SetValue(script, c);
                    else
                        Log.Warning($"{script.GetType().Name}.{f.Name}: element has no {f.FieldType.Name}");
                }
            }
        }
    }

    /// <summary>
    /// Brings back the state before any registration: no scripts, and only the default behaviours.
    /// Scripts must be registered again before the next Build that names one.
    /// </summary>
    internal static void ResetStatics()
    {
        _scripts.Clear();
        _behaviours.Clear();
        foreach (var (name, add) in DefaultBehaviours())
            _behaviours[name] = add;
    }
}
