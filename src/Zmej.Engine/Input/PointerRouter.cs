using System.Numerics;
using Zmej.Engine.UI;

namespace Zmej.Engine.Input;

/// <summary>
/// Sends pointer events to the top-most raycast target under the pointer: the graphic drawn
/// last wins, and a canvas group that does not block raycasts lets taps fall through. Handlers
/// are looked for on the hit node and then up its parents.
/// </summary>
public sealed class PointerRouter
{
    private Node? _pressed;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private bool _dragged;

    /// <summary>A press that moves further than this is a drag, not a tap.</summary>
    public const float TapSlop = 24f;

    /// <summary>The node that would receive a tap at <paramref name="p"/>, or null.</summary>
    public Node? HitTest(Node root, Vector2 p)
    {
        Node? hit = null;
        Visit(root, p, null, ref hit);
        return hit;
    }

    private static void Visit(Node node, Vector2 p, RectF? clip, ref Node? hit)
    {
        if (!node.ActiveSelf || !node.IsAlive)
            return;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true, BlocksRaycasts: false })
            return;
        if (group is { Enabled: true } && group.Alpha <= 0 && group.BlocksRaycasts == false)
            return;
        var inside = (clip == null || clip.Value.Contains(p)) && node.ContainsWorldPoint(p);
        if (inside)
        {
            foreach (var c in node.ComponentList)
            {
                if (c is Graphic { RaycastTarget: true, Enabled: true, Destroyed: false })
                {
                    hit = node;
                    break;
                }
            }
        }
        if (node.GetComponent<RectMask>() is { Enabled: true })
        {
            var r = node.WorldRect;
            clip = clip is { } outer ? outer.Intersect(r) : r;
        }
        foreach (var child in node.ChildList)
            Visit(child, p, clip, ref hit);
    }

    private static T? Handler<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.ComponentList)
                if (c is T t && c.IsActiveAndEnabled)
                    return t;
        return null;
    }

    private static Node? HandlerNode<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.ComponentList)
                if (c is T && c.IsActiveAndEnabled)
                    return n;
        return null;
    }

    internal void Process(Node? root, InputState input)
    {
        if (root == null)
            return;
        var p = input.PointerPosition;
        if (input.PointerPressed)
        {
            var hit = HitTest(root, p);
            _pressed = hit;
            _pressPosition = p;
            _lastPosition = p;
            _dragged = false;
            var e = new PointerEvent(p, p, Vector2.Zero);
            Handler<IPointerDownHandler>(hit)?.OnPointerDown(e);
        }
        if (_pressed != null && input.PointerHeld && p != _lastPosition)
        {
            var e = new PointerEvent(p, _pressPosition, p - _lastPosition);
            _lastPosition = p;
            _dragged |= Vector2.Distance(p, _pressPosition) > TapSlop;
            if (_pressed.IsAlive)
                Handler<IDragHandler>(_pressed)?.OnDrag(e);
        }
        if (input.PointerReleased && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            var e = new PointerEvent(p, _pressPosition, p - _lastPosition);
            if (!pressed.IsAlive)
                return;
            if (Handler<IDragHandler>(pressed) is { } drag && p != _lastPosition)
                drag.OnDrag(e);
            Handler<IPointerUpHandler>(pressed)?.OnPointerUp(e);
            // A click needs the release over the same handler the press found.
            var clickNode = HandlerNode<IPointerClickHandler>(pressed);
            var releaseNode = HandlerNode<IPointerClickHandler>(HitTest(root, p));
            _dragged |= Vector2.Distance(p, _pressPosition) > TapSlop;
            if (clickNode != null && clickNode == releaseNode && !_dragged)
                Handler<IPointerClickHandler>(clickNode)?.OnPointerClick(e);
        }
    }
}
