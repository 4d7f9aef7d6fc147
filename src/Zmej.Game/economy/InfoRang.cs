using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>
/// The rank panel: the rank's name, its emblem and the bar of points towards the next rank. A gift
/// of points opens it and plays the bar filling, one rank-up after another.
/// </summary>
public sealed class InfoRang : Component
{
    /// <summary>One rank: its name in four languages and its emblem.</summary>
    public sealed class Rang
    {
        public string NameRus = "";
        public string NameEng = "";
        public string NamePor = "";
        public string NameSpa = "";
        public string Image = "";
    }

    public sealed class RankFile
    {
        public List<Rang> Rangs = new();
    }

    private static List<Rang>? _ladder;

    /// <summary>The eight ranks (content/ranks.json), read once per process.</summary>
    public static IReadOnlyList<Rang> Ladder => _ladder ??= GameContent.Load("ranks.json", () => new RankFile()).Rangs;

    public static InfoRang? Static;
    public static int Add;
    public static float nextRang = RankMath.NextRang(0, 0);

    public Text _rangText = null!;
    public Image _fill = null!;
    public Image _emblem = null!;
    public Sequence? _sequence;

    private int _shownRank;

    /// <summary>The threshold of the current rank becomes the one in use.</summary>
    public static void CreateStatic()
    {
        GenerateStep();
    }

    public static void GenerateStep() => nextRang = RankMath.NextRang(SS.sv.Rang, nextRang);

    public static string ReturnName(int index)
    {
        if (SS.sv.Lang == lng.None || index < 0 || index >= Ladder.Count)
            return "";
        var r = Ladder[index];
        return LaungeSystem.Pick(r.NameRus, r.NameEng, r.NamePor, r.NameSpa);
    }

    public static string ReturnRangSprite() => SpriteOf(SS.sv.Rang);

    private static string SpriteOf(int rank) => rank >= 0 && rank < Ladder.Count ? Ladder[rank].Image : "";

    /// <summary>Fedot takes a gift: the points are counted on the rank panel. At the top rank nothing happens.</summary>
    public static void AddRang(int points)
    {
        if (SS.sv.Rang > RankMath.TopRank - 1)
            return;
        Add = points;
        if (ItemCharacterPanel.Static is { IsAlive: true } panel)
            panel.ClickIconRang();
        else
        {
            RankMath.Grant(SS.sv, points);
            GenerateStep();
            Add = 0;
        }
    }

    public static Node Create()
    {
        var (root, panel) = UiKit.Popup("InfoRang", "ranks/rank_panel", 460, 320, 1000, 440);
        var info = new InfoRang();
        info._emblem = UiKit.Picture(UiKit.Child(panel, "Emblem", 60, 120, 200, 200), null, raycast: false);
        info._emblem.PreserveAspect = true;
        info._rangText = UiKit.Label(UiKit.Child(panel, "RangText", 300, 110, 600, 90), 46, UiKit.Cream, TextAlign.Left, wrap: false);
        UiKit.Picture(UiKit.Child(panel, "BarFrame", 300, 250, 620, 44), "ranks/rank_bar_frame", raycast: false);
        info._fill = UiKit.Picture(UiKit.Child(panel, "Fill", 306, 256, 608, 32), "ranks/rank_bar_fill", raycast: false);
        info._fill.Filled = true;
        root.AddComponent(info);
        return root;
    }

    protected override void Awake()
    {
        Static = this;
        _shownRank = SS.sv.Rang;
        ShowRank(_shownRank);
        _fill.FillAmount = SS.sv.RangScore / nextRang;
        if (Add > 0)
            AddGenerator();
    }

    private void ShowRank(int rank)
    {
        _rangText.Value = LaungeSystem.Word("Ранг") + ReturnName(rank);
        _emblem.Sprite = SpriteOf(rank);
    }

    /// <summary>The bar fills with the gift; every threshold crossed is a rank-up, surplus carried over.</summary>
    private void AddGenerator()
    {
        _shownRank = SS.sv.Rang;
        var reached = RankMath.Grant(SS.sv, Add);
        GenerateStep();
        _sequence = Runtime.Tweens.Sequence(_fill);
        if (reached.Count == 0)
        {
            _sequence.Append(Bar(SS.sv.RangScore / nextRang, 1f)).AppendCallback(() => Add = 0);
            return;
        }
        Music.PlaySound(Music.Type.Mission);
        foreach (var rank in reached)
        {
            _sequence.Append(Bar(1, 0.5f)).AppendCallback(() =>
            {
                _shownRank = rank;
                _fill.FillAmount = 0;
                ShowRank(rank);
                ItemCharacterPanel.Static?.ShowEmblem(SpriteOf(rank));
            });
        }
        _sequence.Append(Bar(SS.sv.RangScore / nextRang, 1f)).AppendCallback(() => Add = 0);
    }

    private Tween Bar(float to, float seconds) =>
        new ValueTween<float>(_fill, () => _fill.FillAmount, v => _fill.FillAmount = v, to, seconds, (a, b, t) => a + (b - a) * t)
            .SetEase(Ease.Linear);

    /// <summary>The rank being shown while the bar animates.</summary>
    public int ShownRank => _shownRank;

    protected override void OnDestroy()
    {
        ItemCharacterPanel.Static?.ShowEmblem(ReturnRangSprite());
        Add = 0;
        if (Static == this)
            Static = null;
    }

    internal static void ResetStatics()
    {
        _ladder = null;
        Static = null;
        Add = 0;
        nextRang = RankMath.NextRang(0, 0);
    }
}
