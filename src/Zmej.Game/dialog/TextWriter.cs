using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.State;

namespace Zmej.Game.Dialogs;

/// <summary>
/// Types a text into a field letter by letter; a "/" shows as a space and holds the typing for a
/// second. The field holds the whole text from the start and only reveals it, so the text is laid
/// out (and auto-sized) once: words never jump to the next line or shrink while they are typed.
/// </summary>
public sealed class TextWriter : Component
{
    public const float TimePerChar = 0.01f;
    public const float Pause = 1f;

    /// <summary>How much faster than its own pace the board types at <see cref="TextSpeed.Fast"/>.</summary>
    public const float FastFactor = 3f;

    private Text? _uiText;
    // The visible letters (colour tags stripped), with the pauses still marked by "/".
    private string _letters = "";
    private int _charIndex;
    private float _timer;

    public Action? OnComplite;

    /// <summary>True while a text is still being typed.</summary>
    public bool Writing => _uiText != null && _letters.Length > 0;

    public void AddWriter(Text? field, string text) => AddWriter(field, text, null);

    /// <summary>Starts typing <paramref name="text"/> into <paramref name="field"/>; no field stops the typing.</summary>
    public void AddWriter(Text? field, string text, Action? onComplete)
    {
        if (_uiText != null && _uiText != field)
            _uiText.VisibleCharacters = -1;
        _uiText = field;
        text ??= "";
        _letters = RichText.Strip(text);
        _charIndex = 0;
        _timer = 0;
        OnComplite = onComplete;
        if (field == null)
            return;
        field.Value = WithoutPauses(text);
        field.VisibleCharacters = 0;
    }

    /// <summary>The text as it shows: each pause mark is a space ("&lt;/" closes a colour tag and stays).</summary>
    public static string WithoutPauses(string text)
    {
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (chars[i] == '/' && (i == 0 || chars[i - 1] != '<'))
                chars[i] = ' ';
        return new string(chars);
    }

    protected override void OnDisable()
    {
        if (_uiText != null)
            _uiText.VisibleCharacters = -1;
    }

    protected override void Update()
    {
        if (_uiText == null || _letters.Length == 0)
            return;
        // The player's choice is read every frame, so a change in the settings shows at once.
        var speed = SS.sv.TextSpeed;
        if (speed == TextSpeed.Instant)
            _charIndex = _letters.Length;
        var scale = speed == TextSpeed.Fast ? 1 / FastFactor : 1;
        _timer -= Clock.DeltaTime;
        while (_timer <= 0 && _charIndex < _letters.Length)
            _timer += (_letters[_charIndex++] == '/' ? Pause : TimePerChar) * scale;
        _uiText.VisibleCharacters = _charIndex;
        if (_charIndex >= _letters.Length)
        {
            _uiText.VisibleCharacters = -1;
            _uiText = null;
            var done = OnComplite;
            OnComplite = null;
            done?.Invoke();
        }
    }
}
