using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Ui;

namespace Zmej.Game.Story;

/// <summary>
/// The anomaly trap, where the anomaly board is played: the screen's picture goes deeper into
/// the trap with every artifact the board gives, and comes back out when the board is left.
/// </summary>
public sealed class AnomalyTrap : LocationScript
{
    /// <summary>Seconds of each half of a picture change: into the dark, and out of it.</summary>
    public const float FonFadeSeconds = 0.5f;

    /// <summary>The trap's script while its screen exists; the board's scoring asks it to change the picture.</summary>
    public static AnomalyTrap? Static;

    private Image? _left = null;
    private Image? _centre = null;
    private Image? _right = null;
    private Image? _anomalyTrapLoc = null;

    /// <summary>The artifacts of each rank as the trap once listed them; the board keeps its own pools.</summary>
    public ItemEnum[] _oneRangs = Array.Empty<ItemEnum>();
    public ItemEnum[] _twoRangs = Array.Empty<ItemEnum>();
    public ItemEnum[] _threeRangs = Array.Empty<ItemEnum>();

    [NonSerialized] private List<ButtonJumpFade> _buferBttn = new();
    [NonSerialized] private Image? _crntFon;

    protected override void OnEnable()
    {
        Static = this;
        _buferBttn = Scene?.FindObjectsOfType<ButtonJumpFade>().ToList() ?? new();
        _crntFon = Node.Find("Background")?.GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>The picture the screen shows now.</summary>
    public string? CurrentFon => _crntFon?.Sprite;

    protected override void OnScreenCreated()
    {
        if (_crntFon == null || _crntFon.Sprite == _anomalyTrapLoc?.Sprite)
            return;
        ShowFon(_anomalyTrapLoc, () => SwitchButtons(true));
    }

    public void ClickRight() => Fade(1, () =>
    {
        SwitchButtons(false);
        if (_crntFon != null)
            _crntFon.Sprite = _right?.Sprite;
        Build.Match3(Refresh);
    });

    public void ClickLeft()
    {
    }

    /// <summary>The picture of how deep the board has gone: the first rank at the edge, the second in the middle, the rest at the far side.</summary>
    public void GetFon(int rank) => ShowFon(rank switch
    {
        1 => _right,
        2 => _centre,
        _ => _left,
    });

    private void ShowFon(Image? picture, Action? then = null)
    {
        if (_crntFon is not { } fon)
            return;
        fon.ColorTo(Color.Black, FonFadeSeconds).OnComplete(() =>
        {
            fon.Sprite = picture?.Sprite;
            fon.ColorTo(Color.White, FonFadeSeconds).OnComplete(() => then?.Invoke());
        });
    }

    private void SwitchButtons(bool on)
    {
        foreach (var b in _buferBttn)
            if (b.IsAlive)
                b.Node.SetActive(on);
    }

    internal static new void ResetStatics() => Static = null;
}
