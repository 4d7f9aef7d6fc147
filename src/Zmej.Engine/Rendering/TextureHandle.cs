namespace Zmej.Engine.Rendering;

/// <summary>A texture the renderer owns; 0 is "none".</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    public static readonly TextureHandle None = new(0, 0, 0);
    public bool IsNone => Id == 0;
}
