using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Dialogs;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>
/// The squad fight: the hero fires at the enemy the player taps, each companion at a random one,
/// then each enemy strikes a random squad member, until the enemies or the hero are dead.
/// </summary>
public sealed class Fight2 : Component, IGameScreen
{
    public const string ScreenName = "Fight";
    public const string DeathClip = "sfx/fight/ally_die";
    public const string BloodSmearSprite = "fight/blood_smear";
    public const string BloodSprite = "fight/blood_splat";

    private static readonly Color TurnColor = new(1, 0.92156863f, 0.015686275f, 1);

    public static Fight2? Static;

    // What this fight is and what follows it: given by the launcher, kept by the fight itself.
    public FightType Type;
    public DelegateVoid? WinAction;
    public DelegateVoid? LooseAction;

    public Node _enemesImg = null!;
    public Node _allyStatus = null!;
    public GunsManager _gunsManager = null!;
    public Image _background = null!;
    public AudioSource _audioSource = null!;

    public bool ActiveFight = true;
    public List<Ally> Allies = new();
    public List<Enemy> Enemes = new();
    private Ally? _crntAlly;
    private Enemy? _crntEnemy;
    private bool _ended;

    /// <summary>Decided: its continuation is on its way and the hub may open another game.</summary>
    public bool Ended => _ended;

    /// <summary>Every encounter's stage, all built; only the one of <paramref name="type"/> is active.</summary>
    public static Node Create(FightType type, DelegateVoid? win, DelegateVoid? loose)
    {
        var root = new Node(ScreenName).Stretch();
        var fight = new Fight2 { Type = type, WinAction = win, LooseAction = loose };
        fight._background = UiKit.Picture(root, null);
        fight._enemesImg = root.CreateChild("_enemesImg").Stretch();
        var status = root.CreateChild("_allyStatus");
        status.AnchorMin = status.AnchorMax = new Vector2(0.5f, 0);
        status.Pivot = Vector2.Zero;
        status.SizeDelta = new Vector2(620, 760);
        status.AnchoredPosition = new Vector2(-Runtime.DesignSize.X / 2 - 640, 40);
        UiKit.Picture(status, "fight/status_panel", raycast: false);
        var rows = UiKit.Child(status, "_content", 20, 30, 580, 700);
        rows.AddComponent<VerticalLayout>().Spacing = 16;
        fight._allyStatus = status;
        foreach (var encounter in FightEncounters.All)
            Stage(fight._enemesImg, encounter, rows);
        var guns = root.CreateChild("_gunsManager").Stretch();
        fight._gunsManager = guns.AddComponent<GunsManager>();
        fight._audioSource = root.AddComponent<AudioSource>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent(fight);
        // A fight is not left with a key: it holds the keys so nothing under it acts on them.
        FocusLayer.On(root, null);
        return root;
    }

    private static void Stage(Node container, FightEncounters.Encounter encounter, Node rows)
    {
        var node = container.CreateChild("Stage_" + encounter.Type).Stretch();
        node.AddComponent(new FightStage
        {
            Type = encounter.Type,
            _alias = encounter.Companions,
            _content = rows,
            Background = encounter.Background,
        });
        // The enemies stand across the space right of the squad's panel.
        const float left = 660, right = 1880;
        var n = encounter.Enemies.Count;
        for (var i = 0; i < n; i++)
            Enemy.Create(node, encounter.Enemies[i], i + 1, left + (right - left) * (i + 0.5f) / n);
        node.SetActive(false);
    }

    protected override void Awake()
    {
        Static = this;
        foreach (var stage in _enemesImg.Children)
        {
            var s = stage.GetComponent<FightStage>()!;
            var mine = s.Type == Type;
            stage.SetActive(mine);
            if (mine)
                _background.Sprite = s.Background;
        }
        if (_background.Sprite == null)
            _background.Color = Color.Black;
    }

    protected override void Start()
    {
        StartCoroutine(Delay.Action(0.53f, () => Service.Wired(Interface.Static)?.Hide()));
        Service.Wired(LocMng.Hide)?.Invoke();
        Music.PlayFon(Music.Type.Fight);
        StartCoroutine(Delay.Action(0.2f, () =>
        {
            if (Enemes.Count == 0)
            {
                // A content fault: with nobody to fight, the story goes on as after a win.
                Log.Warning($"the encounter {Type} has no enemies");
                Destroy(true);
                return;
            }
            DisableClickEnemy();
            HeroTurn();
            _allyStatus.MoveTo(new Vector2(-Runtime.DesignSize.X / 2, _allyStatus.AnchoredPosition.Y), 0.5f);
        }));
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>True while the weapon on screen is the hero's and the player is to pick a target.</summary>
    public bool HeroActs => ActiveFight && _crntAlly != null && Allies.Count > 0 && ReferenceEquals(_crntAlly, Allies[0]);

    public Ally? CurrentAlly => _crntAlly;

    private void HeroTurn()
    {
        if (!ActiveFight || Enemes.Count == 0 || Allies.Count == 0)
            return;
        _crntAlly = Allies[0];
        TintFrames();
        _gunsManager.CreateGun(_crntAlly.Specification);
    }

    private void TintFrames()
    {
        foreach (var a in Allies)
            a._nameFrame.Color = ReferenceEquals(a, _crntAlly) ? TurnColor : Color.White;
    }

    /// <summary>The turn passes to the next squad member, or to the enemies after the last.</summary>
    public void NextAlly()
    {
        if (!ActiveFight || Enemes.Count == 0)
            return;
        var index = _crntAlly == null ? -1 : Allies.IndexOf(_crntAlly);
        if (index >= 0 && index + 1 < Allies.Count)
        {
            _crntAlly = Allies[index + 1];
            TintFrames();
            var gun = _gunsManager.CreateGun(_crntAlly.Specification);
            StartCoroutine(Delay.Action(0.5f, () =>
            {
                if (gun == null)
                    NextAlly();
                else if (ActiveFight && Enemes.Count > 0)
                    gun.Gun(Enemes[GameRandom.Range(0, Enemes.Count)]);
            }));
            return;
        }
        _crntAlly = Allies.Count > 0 ? Allies[0] : null;
        MoveEnemy();
    }

    private void MoveEnemy()
    {
        foreach (var a in Allies)
            a._nameFrame.Color = Color.White;
        if (Enemes.Count == 0 || Allies.Count == 0)
            return;
        _crntEnemy = Enemes[0];
        _crntEnemy.Hit(RandomAlly());
    }

    private Ally RandomAlly() => Allies[GameRandom.Range(0, Allies.Count)];

    /// <summary>The next enemy strikes; after the last one the hero's turn comes again.</summary>
    public void NextEnemy()
    {
        if (!ActiveFight || Enemes.Count == 0 || Allies.Count == 0)
            return;
        var index = _crntEnemy == null ? -1 : Enemes.IndexOf(_crntEnemy);
        if (index >= 0 && index + 1 < Enemes.Count)
        {
            _crntEnemy = Enemes[index + 1];
            _crntEnemy.Hit(RandomAlly());
            return;
        }
        HeroTurn();
    }

    public void EnableClickEnemy()
    {
        foreach (var e in Enemes)
            e.SetTarget(true);
    }

    public void DisableClickEnemy()
    {
        foreach (var e in Enemes)
            e.SetTarget(false);
    }

    /// <summary>A rising "-N": a squad member's damage shows over the enemy that struck.</summary>
    public void ShowDamage(int damage, Color color, float posX)
    {
        if (color == Ally.DamageColor && _crntEnemy != null)
            posX = _crntEnemy.X;
        var node = UiKit.Child(Node, "DamageShow", posX - 150, DamageShow.StartY, 300, 90);
        var text = UiKit.Label(node, 72, color, wrap: false, value: "-" + damage);
        node.AddComponent(new DamageShow { Text = text });
    }

    /// <summary>How many times a squad member's death cry has sounded in this fight.</summary>
    public int DeathCries { get; private set; }

    public void DieAlly()
    {
        DeathCries++;
        if (Runtime.Assets.HasClip(DeathClip))
            _audioSource.PlayOneShot(Runtime.Assets.GetClip(DeathClip));
    }

    public void BloodSmear()
    {
        var smear = UiKit.Picture(Node.CreateChild("BloddFram").Stretch(), BloodSmearSprite, raycast: false);
        smear.FadeTo(0, 1.2f).SetDelay(0.3f).SetEase(Ease.InQuad).OnComplete(() => Objects.Destroy(smear.Node));
    }

    public void BloodAt(Enemy enemy)
    {
        var centre = enemy.Node.WorldRect.Center;
        var blood = UiKit.Picture(UiKit.Child(Node, "Blood", centre.X - 120, centre.Y - 200, 240, 240), BloodSprite, raycast: false);
        blood.Node.Scale = new Vector2(0.5f, 0.5f);
        blood.Node.ScaleTo(1.3f, 0.4f);
        blood.FadeTo(0, 0.6f).SetDelay(0.2f).OnComplete(() => Objects.Destroy(blood.Node));
    }

    /// <summary>
    /// The fight is decided: a second later exactly one continuation runs, the HUD returns and
    /// the screen fades away.
    /// </summary>
    public void Destroy(bool win)
    {
        if (_ended)
            return;
        _ended = true;
        ActiveFight &= win;
        var loc = SS.sv.CrntLoc;
        Music.PlayFon(Music.Type.Fon);
        StartCoroutine(Delay.Action(1f, () =>
        {
            _allyStatus.MoveTo(new Vector2(-Runtime.DesignSize.X, _allyStatus.AnchoredPosition.Y), 0.4f);
            Node.GetComponent<CanvasGroup>()!.FadeTo(0, 0.4f);
            var root = Node;
            Runtime.Tweens.Sequence(root).AppendInterval(0.4f).AppendCallback(() => Objects.Destroy(root));
            Service.Wired(Interface.Static)?.Show();
            if (win)
            {
                SS.sv.CompliteEnemy.Add(Type);
                WinAction?.Invoke();
            }
            else if (LooseAction != null)
                LooseAction();
            else
            {
                Service.Wired(LocMng.Show)?.Invoke();
                Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("СменитеСнарежение"));
            }
            if (SS.sv.CrntLoc == loc)
                Service.Wired(LocMng.Show)?.Invoke();
        }));
    }

    internal static void ResetStatics() => Static = null;
}
