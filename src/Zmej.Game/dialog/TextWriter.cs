using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Dialogs;

/// <summary>Types a text into a field letter by letter; a "/" shows as a space and holds the typing for a second.</summary>
public sealed class TextWriter : Component
{
    public const float TimePerChar = 0.01f;
    public const float Pause = 1f;

    private Text? _uiText;
    private string _textToWrite = "";
    private int _charIndex;
    private float _timer;
    private System.Text.StringBuilder _shown = new();

    public Action? OnComplite;

    /// <summary>True while a text is still being typed.</summary>
    public bool Writing => _uiText != null && _textToWrite.Length > 0;

    public void AddWriter(Text? field, string text) => AddWriter(field, text, null);

    /// <summary>Starts typing into <paramref name="field"/>, emptied first; no field stops typing.</summary>
    public void AddWriter(Text? field, string text, Action? onComplete)
    {
        _uiText = field;
        _textToWrite = text ?? "";
        _charIndex = 0;
        _timer = 0;
        _shown = new System.Text.StringBuilder(_textToWrite.Length);
        OnComplite = onComplete;
        if (field != null)
            field.Value = "";
    }

    protected override void Update()
    {
        if (_uiText == null || _textToWrite.Length == 0)
            return;
        _timer -= Clock.DeltaTime;
        while (_timer <= 0 && _charIndex < _textToWrite.Length)
        {
            var c = _textToWrite[_charIndex++];
            if (c == '/')
            {
                _shown.Append(' ');
                _timer += Pause;
            }
            else
            {
                _shown.Append(c);
                _timer += TimePerChar;
            }
        }
        _uiText.Value = _shown.ToString();
        if (_charIndex >= _textToWrite.Length)
        {
            _uiText = null;
            var done = OnComplite;
            OnComplite = null;
            done?.Invoke();
        }
    }
}
