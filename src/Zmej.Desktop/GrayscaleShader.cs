using System.Text;
using Raylib_cs;
using Zmej.Engine;

namespace Zmej.Desktop;

/// <summary>
/// The fragment shader behind grey portraits: the usual textured colour, mixed towards its
/// luminance. The renderer switches to it only for quads that ask, so the rest batches as usual.
/// </summary>
internal sealed unsafe class GrayscaleShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float grayscale;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            // Colours are premultiplied; luminance of premultiplied colour stays premultiplied.
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(mix(c.rgb, vec3(l), grayscale), c.a);
        }
        """;

    private readonly Shader _shader;
    private readonly int _location;
    private bool _active;
    private float _amount = -1;

    public GrayscaleShader()
    {
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = source)
            _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
        var name = "grayscale\0"u8.ToArray();
        fixed (byte* n = name)
            _location = Raylib.GetShaderLocation(_shader, (sbyte*)n);
        IsValid = _shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault() && _location >= 0;
        if (!IsValid)
            Log.Warning("the grayscale shader did not compile; grey pictures show in colour");
    }

    public bool IsValid { get; }

    /// <summary>Makes the next quads draw with <paramref name="amount"/> of grey; 0 goes back to the default shader.</summary>
    public void Use(float amount)
    {
        if (amount <= 0 || !IsValid)
        {
            if (_active)
            {
                Raylib.EndShaderMode();
                _active = false;
            }
            return;
        }
        if (!_active)
        {
            Raylib.BeginShaderMode(_shader);
            _active = true;
        }
        if (amount != _amount)
        {
            // A uniform holds for the whole batch: draw what was queued with the old amount first.
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShaderValue(_shader, _location, amount, ShaderUniformDataType.Float);
            _amount = amount;
        }
    }

    public void Dispose()
    {
        if (IsValid)
            Raylib.UnloadShader(_shader);
    }
}
