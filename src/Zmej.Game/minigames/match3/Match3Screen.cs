/*
 * Assembles the node tree of the anomaly board in code and returns its root, which the launcher
 * hands to Build.Launch. Create lays out the sliding part first, then has Panel build the score
 * keeper with its texts and bars, and finally wires that keeper and the game to the detached
 * templates for pieces, thrown-off pieces and sounds. The game, the score keeper and the pointer
 * handler all sit on the root node. Nothing here runs the game: later changes to texts, bars and
 * pictures come from those components.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Match3;

/// <summary>Builds the anomaly board's screen: the board with its cells and holes on the left, the score keeper's panel on the right.</summary>
public static class Match3Screen
{
    public const string BackgroundSprite = "match3/background";
    public const string FrameSprite = "match3/board_frame";
    public const string CellSprite = "match3/cell";
    public const string HoleSprite = "match3/hole";
    public const string BurstSprite = "match3/burst";
    public const string PanelSprite = "match3/panel";
    public const string BarFrameSprite = "match3/bar_frame";
    public const string SlotSprite = "match3/slot";
    public const string InfoSprite = "match3/info";
    public const string MatchClip = "sfx/match3/match";
    public const string BigMatchClip = "sfx/match3/match_big";

    /// <summary>The board's top-left corner in design space.</summary>
    public static readonly Vector2 BoardOrigin = new(60, 90);

    /// <summary>
    /// Tints both the moves number and the left bar, so the two read as one gauge.
    /// </summary>
    private static readonly Color MovesColor = new(0.45f, 0.85f, 0.95f);
    private static readonly Color FindColor = new(0.95f, 0.75f, 0.3f);
    private static readonly Color RankColor = new(0.75f, 0.55f, 0.95f);

    /// <summary>A board from the authored content, or the given rules (tests), ending in <paramref name="exit"/>.</summary>
    public static Node Create(DelegateVoid? exit, MatchBoard? rules = null)
    {
        var content = Match3Content.Current;
        var root = new Node(Match3.ScreenName).Stretch();
        var slide = root.CreateChild("Slide").Stretch();
        UiKit.Picture(slide.CreateChild("Background").Stretch(), BackgroundSprite);

        // Given rules decide the size, but the piece pictures still come from the authored
        // content.
        var width = rules?.width ?? content.width;
        var height = rules?.height ?? content.height;
        // A 14 by 9 board gives 1400 by 900 design units.
        var size = new Vector2(width, height) * MatchBoard.CellSize;
        // The frame stands out 30 units on each side, hence the 60 added to both dimensions.
        UiKit.Picture(UiKit.Child(slide, "BoardFrame", BoardOrigin.X - 30, BoardOrigin.Y - 30, size.X + 60, size.Y + 60), FrameSprite, raycast: false);
        var cells = UiKit.Child(slide, "Cells", BoardOrigin.X, BoardOrigin.Y, size.X, size.Y);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Given rules mark a hole with a negative value; an empty cell holds 0 and still
                // gets the ordinary cell picture.
                var hole = rules != null ? rules.getValueAtPoint(new Point(x, y)) < 0 : content.boardLayout.IsHole(x, y);
                // Rows count downward from the top here, unlike the board coordinates of
                // MatchBoard, where y grows upward. Cell (2, 1) sits at 200, 100 inside Cells,
                // which is 260, 190 in design space.
                var cell = UiKit.Child(cells, $"Cell_{x}_{y}", x * MatchBoard.CellSize, y * MatchBoard.CellSize, MatchBoard.CellSize, MatchBoard.CellSize);
                UiKit.Picture(cell, hole ? HoleSprite : CellSprite, raycast: false);
            }
        var gameBoard = UiKit.Child(slide, "GameBoard", BoardOrigin.X, BoardOrigin.Y, size.X, size.Y);
        gameBoard.AddComponent<RectMask>(); // new pieces enter from above the board's edge

        var score = Panel(slide);
        // Hangs on the root rather than on the slide, so thrown-off pieces are neither clipped by
        // the board's mask nor carried along when the slide moves.
        var killedBoard = root.CreateChild("KilledBoard").Stretch();

        var game = new Match3
        {
            boardLayout = content.boardLayout,
            pieces = content.pieces.ToArray(),
            width = width,
            height = height,
            gameBoard = gameBoard,
            killedBoard = killedBoard,
            nodePiece = PieceTemplate(),
            killedPiece = KilledTemplate(),
            _matchSourse = SoundTemplate(),
            _matchScore = score,
            Board = rules,
        };
        score.Exit = exit;
        // The score keeper moves only this node in and out, so whatever must travel with the
        // screen belongs under it.
        score._screen = slide;
        root.AddComponent(game);
        // Must share a node with the game: on closing, the score keeper looks up Match3 on its own
        // node to stop it, then destroys that node and the whole screen with it.
        root.AddComponent(score);
        root.AddComponent(new MovePieces { game = game });
        // The board takes the keys while it is played; it ends only when the moves run out, so Esc does nothing.
        FocusLayer.On(root, null).TakesKeys = () => !score.Closed;
        return root;
    }

    private static Node PieceTemplate()
    {
        // Has no parent and no picture yet; it only serves as the pattern for the pieces on the
        // board.
        var node = new Node("Piece").Place(0, 0, MatchBoard.CellSize, MatchBoard.CellSize);
        var view = new NodePiece { img = UiKit.Picture(node, null) };
        view.img.PreserveAspect = true;
        node.AddComponent(view);
        return node;
    }

    private static Node KilledTemplate()
    {
        var node = new Node("KilledPiece").Place(0, 0, MatchBoard.CellSize, MatchBoard.CellSize);
        // Takes no pointer hits, so a flying piece can't block the pieces beneath it.
        var flyer = new KilledPiece { img = UiKit.Picture(node, null, raycast: false) };
        flyer.img.PreserveAspect = true;
        node.AddComponent(flyer);
        return node;
    }

    private static Node SoundTemplate()
    {
        var node = new Node("MatchSourse");
        var source = node.AddComponent<AudioSource>();
        source.Group = "Sound";
        // The order of the clips matters to whoever picks by index: the ordinary match is 0, the
        // big one 1.
        node.AddComponent(new MatchSourse { _audioSource = source, _clips = new[] { MatchClip, BigMatchClip } });
        return node;
    }

    /// <summary>The score keeper's panel: points, the three bars, the last artefact found and the two info buttons.</summary>
    private static MatchScore Panel(Node slide)
    {
        // A board 14 cells wide ends with its frame at 1490, leaving 20 units before the panel; a
        // wider one would run under it.
        var panel = UiKit.Child(slide, "Panel", 1510, 40, 380, 1000);
        UiKit.Picture(panel, PanelSprite);
        UiKit.Label(UiKit.Child(panel, "ScoreLabel", 30, 34, 320, 48), 34, UiKit.Cream, minSize: 18, value: LaungeSystem.Word("АномалияОчки"));
        var score = new MatchScore
        {
            _score = UiKit.Label(UiKit.Child(panel, "_score", 30, 80, 320, 100), 84, new Color(0.85f, 0.97f, 1f), wrap: false, minSize: 30, value: "0"),
        };
        UiKit.Label(UiKit.Child(panel, "MovesLabel", 30, 196, 130, 56), 38, UiKit.Cream, TextAlign.Left, minSize: 18, value: LaungeSystem.Word("АномалияХоды"));
        // Left blank because MatchScore.Start writes the number once it has read the equipped
        // detector.
        score._motionText = UiKit.Label(UiKit.Child(panel, "_motionText", 160, 184, 96, 80), 64, MovesColor, TextAlign.Right, wrap: false, minSize: 24);
        InfoButton(panel, "InfoMotion", 262, 176, score.InfoMotion);
        // Shows the share of moves left: 9 of 18 fills half.
        score._barLeft = Bar(panel, "_barLeft", 290, MovesColor);
        UiKit.Label(UiKit.Child(panel, "FindLabel", 30, 364, 320, 50), 34, UiKit.Cream, TextAlign.Left, minSize: 18, value: LaungeSystem.Word("АномалияНаходка"));
        // Shows points toward the next artefact: 500 of 1000 fills half, and a full bar triggers
        // the reward.
        score._barCentre = Bar(panel, "_barCentre", 418, FindColor);
        UiKit.Label(UiKit.Child(panel, "RankLabel", 30, 492, 320, 50), 34, UiKit.Cream, TextAlign.Left, minSize: 18, value: LaungeSystem.Word("АномалияРанг"));
        score._barRight = Bar(panel, "_barRight", 546, RankColor);

        UiKit.Picture(UiKit.Child(panel, "Slot", 60, 640, 240, 240), SlotSprite, raycast: false);
        // Without a sprite until something is found; MatchScore.Start hides the node and the rank
        // 1 find shows it.
        score._artefact = UiKit.Picture(UiKit.Child(panel, "_artefact", 80, 660, 200, 200), null, raycast: false);
        score._artefact.PreserveAspect = true;
        InfoButton(panel, "InfoArtefact", 266, 620, score.InfoArtefact);
        UiKit.Label(UiKit.Child(panel, "ArtefactLabel", 20, 884, 340, 46), 30, UiKit.Cream, minSize: 16, value: LaungeSystem.Word("НайденныйАртефакт"));
        score._notice = UiKit.Label(UiKit.Child(panel, "Notice", 20, 934, 340, 56), 28, new Color(0.7f, 0.95f, 1f), minSize: 16);
        // Kept invisible rather than inactive, since a reshuffle raises the alpha to 1 and fades
        // it out again.
        score._notice.Alpha = 0;
        return score;
    }

    private static Image Bar(Node panel, string name, float y, Color color)
    {
        var frame = UiKit.Child(panel, name + "Frame", 30, y, 320, 50);
        UiKit.Picture(frame, BarFrameSprite, raycast: false);
        // Inset by 10 on each side of the 320 by 50 frame, which leaves 300 by 30.
        var fill = UiKit.Picture(UiKit.Child(frame, name, 10, 10, 300, 30), null, raycast: false);
        fill.Color = color;
        // Fill mode is what makes FillAmount, from 0 to 1, control the visible length; the score
        // keeper's FillTo calls rely on it.
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        return fill;
    }

    private static void InfoButton(Node panel, string name, float x, float y, Action action)
    {
        var node = UiKit.Child(panel, name, x, y, 100, 100);
        UiKit.Picture(node, InfoSprite);
        node.AddComponent<Button>().Bind(name, action);
    }
}
