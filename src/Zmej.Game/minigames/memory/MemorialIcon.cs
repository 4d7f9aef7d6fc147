using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Memory;

/// <summary>
/// One card of the memory game. Its back takes the tap; a turned card waits for its partner,
/// then both leave the table together or turn face down again.
/// </summary>
public sealed class MemorialIcon : Component
{
    public enum Status
    {
        Close = 0,
        True = 1,
        False = 2,
    }

    public const float ShowSeconds = 0.5f;
    public const float LeaveSeconds = 0.2f;
    public const float SettleSeconds = 0.05f;
    private const float FlipSeconds = 0.12f;

    /// <summary>The face of the first card turned in the current pair, or none.</summary>
    public static string? OpenSprite;

    /// <summary>Whether a pair is being shown, and how it came out.</summary>
    public static Status CrntStatus = Status.Close;

    /// <summary>The face picture.</summary>
    public string Sprite = "";
    public Image _crntImg = null!;
    public Image _closeImg = null!;
    public CanvasGroup _canvasGroup = null!;

    private bool _gone;
    private bool _turned;
    private bool _second; // the second card of its pair sounds the miss, once for both

    /// <summary>Still on the table (not taken away as half of a pair).</summary>
    public bool OnTable => !_gone;

    /// <summary>Face up: turned and not yet turned back or gone.</summary>
    public bool FaceUp => _turned;

    /// <summary>The name a script taps: the back's handler.</summary>
    public string TapName => _closeImg.Node.GetComponent<Button>()?.HandlerName ?? "";

    // The template's back has no listener, so each dealt copy binds its own card.
    protected override void Awake() => _closeImg.Node.GetComponent<Button>()!.Bind(Node.Name, Click);

    /// <summary>Puts a face on the card and names it, so a script can find both in the tree.</summary>
    public void SetFace(string sprite, string name)
    {
        Sprite = sprite;
        _crntImg.Sprite = sprite;
        _crntImg.Node.Name = "Face_" + sprite[(sprite.LastIndexOf('/') + 1)..];
        Node.Name = name;
        var button = _closeImg.Node.GetComponent<Button>()!;
        button.HandlerName = name;
    }

    private Memorial? Game => Node.GetComponentInParent<Memorial>();

    public void Click()
    {
        if (CrntStatus != Status.Close || _gone || _turned)
            return;
        if (Game is not { Playing: true } game)
            return;
        _second = OpenSprite != null;
        if (OpenSprite == null)
            OpenSprite = Sprite;
        else
        {
            CrntStatus = Sprite == OpenSprite ? Status.True : Status.False;
            OpenSprite = null;
        }
        _turned = true;
        _closeImg.Node.SetActive(false);
        Flip(_crntImg.Node.Parent!);
        game.PlayOneShot(MemorialBuilder.FlipClip, 0.7f);
        StartCoroutine(Evaluate(game));
    }

    /// <summary>Waits for the partner, shows the pair half a second, then takes it away or turns it back.</summary>
    private IEnumerator<Wait> Evaluate(Memorial game)
    {
        yield return Wait.Until(() => CrntStatus != Status.Close || !game.IsActive);
        if (!game.IsActive)
            yield break;
        var matched = CrntStatus == Status.True;
        yield return Wait.Seconds(ShowSeconds);
        // A game already decided (the clock ran out meanwhile) is not touched any more.
        if (!game.IsActive)
            yield break;
        if (matched)
        {
            _gone = true;
            _turned = false;
            _canvasGroup.BlocksRaycasts = false;
            _canvasGroup.FadeTo(0, LeaveSeconds);
            Node.ScaleTo(1.12f, LeaveSeconds).SetEase(Ease.OutQuad);
            Memorial.HideSound?.Play();
            Memorial.PairIcons -= 0.5f;
            game.PairLeft();
        }
        else
        {
            _turned = false;
            _closeImg.Node.SetActive(true);
            Flip(_closeImg.Node);
            // A small shake says "not these two" without words.
            Node.Rotation = 0;
            Node.RotateTo(3, 0.05f).SetLoops(4, LoopType.Yoyo).OnComplete(() => Node.Rotation = 0);
            if (_second)
                game.PlayOneShot(MemorialBuilder.MissClip, 0.6f);
        }
        yield return Wait.Seconds(SettleSeconds);
        if (game.IsActive)
            CrntStatus = Status.Close;
    }

    /// <summary>A quick turn of a card's side: it grows from its middle line, as a card does when flipped.</summary>
    private static void Flip(Node side)
    {
        side.Scale = new Vector2(0.05f, 1);
        side.ScaleTo(Vector2.One, FlipSeconds).SetEase(Ease.OutQuad);
    }

    internal static void ResetStatics()
    {
        OpenSprite = null;
        CrntStatus = Status.Close;
    }
}
