using System.Globalization;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Ads;

/// <summary>
/// The full-screen advertisement the stand-in network shows: one of the game's own promotional
/// cards. It swallows every tap below it; its close control appears after a few seconds, and a
/// rewarded card pays once its ring has run full.
/// </summary>
public sealed class AdCard : Component
{
    public sealed class Card
    {
        public string Sprite = "";
        public LocalizedText Headline = new();
        public LocalizedText Body = new();
        public LocalizedText Action = new();
    }

    public sealed class CardFile
    {
        public List<Card> Cards = new();
    }

    private static List<Card>? _cards;

    public static List<Card> Cards => _cards ??= GameContent.Load("ads.json", () => new CardFile()).Cards;

    private LoadedAd _ad = null!;
    private Node _close = null!;
    private Image _ring = null!;
    private Text? _rewardNote;
    private float _shownFor;
    private bool _rewarded;

    public bool CanClose => _close.ActiveSelf;

    public static AdCard Create(Node layer, LoadedAd ad)
    {
        var root = new Node("AdCard").Stretch();
        var back = UiKit.Picture(root, null);
        back.Color = Color.Black;
        var cards = Cards;
        var card = cards.Count > 0 ? cards[GameRandom.Range(0, cards.Count)] : new Card();
        UiKit.Picture(UiKit.Child(root, "Art", 0, 0, 1920, 1080), card.Sprite.Length > 0 ? card.Sprite : null);
        var lang = SS.sv.Lang;
        UiKit.Label(UiKit.Child(root, "AdMark", 40, 36, 220, 56), 30, UiKit.Cream, TextAlign.Left, wrap: false,
            value: LaungeSystem.Word("Реклама"));
        UiKit.Label(UiKit.Child(root, "Headline", 110, 720, 1120, 120), 76, UiKit.Cream, TextAlign.Left, minSize: 40,
            value: card.Headline.In(lang));
        UiKit.Label(UiKit.Child(root, "Body", 110, 850, 1060, 150), 38, new Color(0.86f, 0.84f, 0.74f), TextAlign.TopLeft,
            value: card.Body.In(lang));
        var adCard = new AdCard { _ad = ad };
        UiKit.LabelButton(root, "Action", "ads/cta", 1250, 860, 560, 110, card.Action.In(lang), 44)
            .Bind("Click", adCard.ClickAction);
        var ringNode = UiKit.Child(root, "Ring", 1784, 40, 96, 96);
        adCard._ring = UiKit.Picture(ringNode, "ads/ring", raycast: false);
        adCard._ring.Filled = true;
        adCard._ring.FillMethod = FillMethod.Vertical;
        adCard._ring.FillAmount = 0;
        adCard._close = UiKit.Child(root, "Close", 1784, 40, 96, 96);
        UiKit.Picture(adCard._close, "ads/close");
        adCard._close.AddComponent<Button>().Bind("Close", adCard.Close);
        adCard._close.SetActive(false);
        if (ad.Format == AdFormat.Rewarded)
            adCard._rewardNote = UiKit.Label(UiKit.Child(root, "RewardNote", 1380, 146, 500, 44), 28, UiKit.Cream, TextAlign.Right, wrap: false);
        root.AddComponent(adCard);
        // The card is the top while it shows: no key reaches the panel under it.
        FocusLayer.On(root, adCard.EscapeClose, staysOnTop: true);
        root.SetParent(layer);
        var group = root.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, 0.3f);
        return adCard;
    }

    protected override void Update()
    {
        _shownFor += Clock.DeltaTime;
        var rewarded = _ad.Format == AdFormat.Rewarded;
        var full = rewarded ? AdNetwork.RewardDelay : AdNetwork.CloseDelay;
        _ring.FillAmount = full <= 0 ? 1 : Math.Clamp(_shownFor / full, 0, 1);
        if (!_close.ActiveSelf && _shownFor >= AdNetwork.CloseDelay)
            _close.SetActive(true);
        if (rewarded && !_rewarded && _shownFor >= AdNetwork.RewardDelay)
        {
            _rewarded = true;
            _ad.RaiseRewarded();
        }
        if (_rewardNote != null)
            _rewardNote.Value = _rewarded
                ? LaungeSystem.Word("НаградаПолучена")
                : LaungeSystem.Fill("НаградаЧерез", ((int)MathF.Ceiling(AdNetwork.RewardDelay - _shownFor)).ToString(CultureInfo.InvariantCulture));
    }

    private void ClickAction() => _ad.RaiseClicked();

    /// <summary>Esc closes the card once its close control shows, and a rewarded one only after it has paid.</summary>
    private void EscapeClose()
    {
        if (CanClose && (_ad.Format != AdFormat.Rewarded || _rewarded))
            Close();
    }

    /// <summary>The player closes the card; a rewarded card closed before its ring is full pays nothing.</summary>
    public void Close()
    {
        if (!IsAlive)
            return;
        Objects.Destroy(Node);
        _ad.RaiseDismissed();
    }

    internal static void ResetStatics() => _cards = null;
}
