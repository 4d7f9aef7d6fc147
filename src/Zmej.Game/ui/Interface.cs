using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>
/// The HUD: the PDA, bag and settings buttons over every location screen, their "news"
/// pictures, and the little flight that carries each new item into the bag.
/// </summary>
public sealed class Interface : Component
{
    public const string AddItemClip = "sfx/add_item";

    public static Interface? Static;

    public Button _kpk = null!;
    public Image _inventory = null!;
    public Button _prefrens = null!;
    public string _activeMap = "hud/pda_active";
    public string _passiveMap = "hud/pda_passive";
    public string _activeInventory = "hud/bag_active";
    public string _passiveInventory = "hud/bag_passive";
    public string _activeInventoryBg = "hud/bag_active_bg";
    public Node _bag = null!;
    public CanvasGroup _addPanel = null!;
    public Image _itemImage = null!;

    private CanvasGroup _canvasGroup = null!;
    private AudioSource _addSound = null!;

    public CanvasGroup Group => _canvasGroup;

    protected override void Awake()
    {
        Static = this;
        _canvasGroup = Node.GetOrAddComponent<CanvasGroup>();
        _addSound = Node.GetOrAddComponent<AudioSource>();
        _addSound.Group = "Sound";
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    protected override void Start()
    {
        _kpk.Node.SetActive(true);
        _inventory.Node.SetActive(true);
        ShowSettingsIfAny();
        // A fresh record starts with both news flags set, but an empty PDA or bag has nothing
        // to look at: the mark waits until there is something there.
        ShowMapNews(SS.sv.NewMission && SS.sv.ActiveMissions.Count > 0);
        ShowInventoryNews(SS.sv.NewItem && SS.sv.Items.Count > 0);
    }

    /// <summary>
    /// The gear is only there while the game has a settings panel to open; its place stays
    /// empty otherwise, so nothing else in the HUD moves.
    /// </summary>
    private void ShowSettingsIfAny() => _prefrens.Node.SetActive(Zmej.Game.Ui.Build._preferens != null);

    /// <summary>The PDA button shows its news mark.</summary>
    public bool MapNews { get; private set; }

    /// <summary>The bag button shows its news mark.</summary>
    public bool InventoryNews { get; private set; }

    private void ShowMapNews(bool on)
    {
        MapNews = on;
        _kpk.Node.GetComponent<Image>()!.Sprite = on ? _activeMap : _passiveMap;
    }

    private void ShowInventoryNews(bool on)
    {
        InventoryNews = on;
        _inventory.Sprite = on ? _activeInventory : _passiveInventory;
    }

    private void SetButtons(bool on)
    {
        _kpk.Interactable = on;
        _inventory.Node.GetComponent<Button>()!.Interactable = on;
        _prefrens.Interactable = on;
    }

    public void Show()
    {
        ShowSettingsIfAny();
        _canvasGroup.FadeTo(1, 0.4f).OnComplete(() => SetButtons(true));
    }

    public void Hide()
    {
        SetButtons(false);
        _canvasGroup.FadeTo(0, 0.5f);
    }

    public void ActiveMap()
    {
        if (SS.sv.NewMission && MapNews)
            return;
        SS.sv.NewMission = true;
        ShowMapNews(true);
    }

    public void PassiveMap()
    {
        if (!SS.sv.NewMission)
            return;
        SS.sv.NewMission = false;
        ShowMapNews(false);
    }

    public void ActiveInventory()
    {
        if (SS.sv.NewItem && InventoryNews)
            return;
        SS.sv.NewItem = true;
        ShowInventoryNews(true);
    }

    public void PassiveInventory()
    {
        if (!SS.sv.NewItem)
            return;
        SS.sv.NewItem = false;
        ShowInventoryNews(false);
    }

    /// <summary>Flies an item's picture into the bag; an item arriving mid-flight gets no flight of its own.</summary>
    public void AddItem(string sprite)
    {
        if (_addPanel.Node.ActiveSelf)
            return;
        _addPanel.Node.SetActive(true);
        _addPanel.Alpha = 1;
        _itemImage.Sprite = sprite;
        _itemImage.Node.Scale = Vector2.One;
        _itemImage.Node.WorldPosition = Runtime.DesignSize / 2;
        StartCoroutine(Delay.Action(1, Fly));
    }

    private void Fly()
    {
        if (Runtime.Assets.HasClip(AddItemClip))
        {
            _addSound.Clip = Runtime.Assets.GetClip(AddItemClip);
            _addSound.Play();
        }
        var target = _inventory.Node.WorldPosition;
        _itemImage.Node.ScaleTo(0.8f, 0.5f);
        _itemImage.Node.MoveWorldTo(target, 0.5f).OnComplete(Landed);
    }

    private void Landed()
    {
        _addPanel.FadeTo(0, 0.4f).OnComplete(() => _addPanel.Node.SetActive(false));
        ActiveInventory();
        _inventory.Sprite = _activeInventoryBg;
        _bag.SetActive(true);
        _bag.Rotation = -16;
        _bag.RotateTo(16, 0.25f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo).OnComplete(() =>
            _bag.RotateTo(0, 0.25f).OnComplete(() =>
            {
                _inventory.Sprite = _activeInventory;
                _bag.SetActive(false);
            }));
    }

    internal static void ResetStatics() => Static = null;
}
