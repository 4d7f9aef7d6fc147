using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Memory;

/// <summary>
/// The memory game's screen: the background, the side panel with the clock, the pairs left and
/// the detector, the table the cards lie on, and the card template.
/// </summary>
public static class MemorialBuilder
{
    public const string PairClip = "sfx/memory/pair";
    public const string FlipClip = "sfx/memory/flip";
    public const string MissClip = "sfx/memory/miss";
    public const string TickClip = "sfx/memory/tick";

    public const string VeilSprite = "memory/veil";
    public const string TableSprite = "memory/table";
    public const string SidePanelSprite = "memory/side_panel";
    public const string SidePanelShortSprite = "memory/side_panel_short";
    public const string ClockSprite = "memory/clock";
    public const string PinSprite = "memory/pin";

    public const string PairsKey = "МемориПары";
    public const string HintKey = "МемориПодсказка";

    /// <summary>The clock's colour in its last seconds.</summary>
    public static readonly Color HurryColor = new(1f, 0.42f, 0.3f);

    public static readonly Vector2 CardSize = new(176, 216);
    private const float CardSpacing = 18;
    private const float TablePadding = 42;
    private const int Rows = 4;

    /// <summary>The back and the face plate of each icon set's cards.</summary>
    public static string Back(Memorial.IconEnum set) => set == Memorial.IconEnum.Поиск ? "memory/back_search" : "memory/back_artefacts";

    public static string Front(Memorial.IconEnum set) => set == Memorial.IconEnum.Поиск ? "memory/front_search" : "memory/front_artefacts";

    /// <summary>The title of the side panel for each icon set.</summary>
    public static string TitleKey(Memorial.IconEnum set) => set == Memorial.IconEnum.Поиск ? "МемориПоиск" : "МемориАртефакты";

    public static Node Create(string? fon, Memorial.IconEnum type, Memorial.SizeEnum size, DelegateVoid? win, DelegateVoid? loose)
    {
        var root = new Node(Memorial.ScreenName).Stretch();
        var game = new Memorial
        {
            Size = size,
            IconType = type,
            Fon = fon,
            Win = win,
            Loose = loose,
            _icons = MemorialIcons.Content.Icons,
        };
        game._background = UiKit.Picture(root.CreateChild("_background").Stretch(), VeilSprite);

        // The table: the cards are dealt into its grid, row by row.
        // The table fits its grid (4 rows) and stands in the middle of the space right of the side panel.
        var columns = Memorial.Table(size).Columns;
        var tableW = columns * CardSize.X + (columns - 1) * CardSpacing + 2 * TablePadding;
        var tableH = Rows * CardSize.Y + (Rows - 1) * CardSpacing + 2 * TablePadding;
        var table = UiKit.Child(root, "Table", 1210 - tableW / 2, 540 - tableH / 2, tableW, tableH);
        UiKit.Picture(table, TableSprite);
        var content = table.CreateChild("_content").Stretch(TablePadding, TablePadding, TablePadding, TablePadding);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = CardSize;
        grid.CellSpacing = new Vector2(CardSpacing, CardSpacing);
        grid.Columns = columns;
        grid.ChildAlignment = TextAlign.Center;
        game._content = content;

        // Without a detector to show, the place search has the shorter panel.
        var search = type == Memorial.IconEnum.Поиск;
        var side = UiKit.Child(root, "Side", 40, search ? 230 : 110, 460, search ? 620 : 860);
        UiKit.Picture(side, search ? SidePanelShortSprite : SidePanelSprite);
        UiKit.Label(UiKit.Child(side, "Title", 30, 34, 400, 76), 46, UiKit.Cream, minSize: 24, value: LaungeSystem.Word(TitleKey(type)));
        UiKit.Label(UiKit.Child(side, "Hint", 40, 108, 380, 70), 26, new Color(0.8f, 0.76f, 0.64f), minSize: 16, value: LaungeSystem.Word(HintKey));
        var clock = UiKit.Child(side, "Clock", 80, 190, 300, 300);
        game._clockFace = UiKit.Picture(clock, ClockSprite, raycast: false);
        game._timeText = UiKit.Label(UiKit.Child(clock, "_timeText", 50, 112, 200, 110), 96, UiKit.Cream, wrap: false, minSize: 40);
        game._pairsText = UiKit.Label(UiKit.Child(side, "_pairsText", 30, 510, 400, 70), 44, UiKit.Cream, wrap: false, minSize: 22);
        var detector = UiKit.Child(side, "_detector", 70, 600, 220, 220);
        detector.Rotation = -8;
        game._detector = UiKit.Picture(detector, null, raycast: false);
        game._pin = UiKit.Child(side, "_pin", 290, 620, 130, 180);
        UiKit.Picture(game._pin, PinSprite, raycast: false);

        game._memorialIcon = Card(root, type);
        game._canvasGroup = root.AddComponent<CanvasGroup>();
        game._canvasGroup.Alpha = 0; // it fades in from its first frame
        root.AddComponent(game);
        // There is no leaving a search half done: the game holds the keys while it is played.
        FocusLayer.On(root, null).TakesKeys = () => game.IsActive;
        return root;
    }

    /// <summary>The card template: the face plate with its picture, under the back that takes the tap.</summary>
    private static Node Card(Node parent, Memorial.IconEnum set)
    {
        var card = parent.CreateChild("_memorialIcon").Place(0, 0, CardSize.X, CardSize.Y);
        var front = card.CreateChild("Front").Stretch();
        UiKit.Picture(front, Front(set), raycast: false);
        var face = UiKit.Picture(UiKit.Child(front, "Face", 13, 28, 150, 150), null, raycast: false);
        var back = card.CreateChild("Back").Stretch();
        var backImg = UiKit.Picture(back, Back(set));
        back.AddComponent<Button>().PressScale = 0.94f;
        card.AddComponent(new MemorialIcon
        {
            _crntImg = face,
            _closeImg = backImg,
            _canvasGroup = card.AddComponent<CanvasGroup>(),
        });
        card.SetActive(false);
        return card;
    }
}
