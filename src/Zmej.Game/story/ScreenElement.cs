namespace Zmej.Game.Story;

/// <summary>One element of a screen template: a picture, a button, a text or a group of them.</summary>
public sealed class ScreenElement
{
    /// <summary>The node's name; a script field of the same name is bound to it.</summary>
    public string Name = "";

    /// <summary>"Image", "Button", "Text" or "Group".</summary>
    public string Kind = "Image";

    public string? Art;

    /// <summary>x, y, width, height in the parent's space (design pixels from its top-left).</summary>
    public float[] Rect = { 0, 0, 1920, 1080 };

    /// <summary>The script method a tap calls, and the word it is given.</summary>
    public string? Handler;
    public string? Argument;

    /// <summary>Whether the element takes taps (and so hides what is below from them); buttons always do.</summary>
    public bool Raycast;

    public string? Value;
    public float FontSize = 40;
    public string? Color;
    public string Align = "Center";
    public bool AutoSize;
    public float Rotation;

    /// <summary>Drawn mirrored left to right (a figure on the right of a screen turned toward its middle).</summary>
    public bool Mirror;
    public bool PreserveAspect;

    /// <summary>False when the element starts hidden.</summary>
    public bool Active = true;

    /// <summary>Behaviours by name, such as "ButtonJumpFade" or "CanvasGroup".</summary>
    public List<string> Behaviours = new();

    public List<ScreenElement> Children = new();
}
