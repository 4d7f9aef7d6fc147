namespace Zmej.Engine.UI;

/// <summary>Clips everything below its node to the node's rectangle (scroll lists, bars).</summary>
public sealed class RectMask : Component
{
}
