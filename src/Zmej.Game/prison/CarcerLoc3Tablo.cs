using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;

namespace Zmej.Game.Prison;

/// <summary>
/// The power panel: four columns of up to five blocks worth 4, 10, 25 and 200 each. A sixth
/// press empties a column. Exactly 504 fills every column and opens the corridor's right door.
/// </summary>
public sealed class CarcerLoc3Tablo : Component
{
    public const int Target = 504;
    public const int MaxBlocks = 5;
    public const float BlockHeight = 76;

    /// <summary>The panel is solved; lasts beyond the stage until the settings exit.</summary>
    public static bool OpenCarcerTablo;

    public CarcerLoc3 _loc3 = null!;
    public Node _blockActive = null!;
    public Node _leftScale = null!, _leftCentreScale = null!, _rightCentreScale = null!, _rightScale = null!;
    public float yPositionStart;
    public int _score;

    private bool _moved;

    protected override void Awake()
    {
        _blockActive = Node.Find("_blockActive")!;
        _leftScale = Node.Find("_leftScale")!;
        _leftCentreScale = Node.Find("_leftCentreScale")!;
        _rightCentreScale = Node.Find("_rightCentreScale")!;
        _rightScale = Node.Find("_rightScale")!;
        _loc3 = Node.GetComponentInParent<CarcerLoc3>()!;
    }

    public void Add4() => Add(_leftScale, 4);

    public void Add10() => Add(_leftCentreScale, 10);

    public void Add25() => Add(_rightCentreScale, 25);

    public void Add200() => Add(_rightScale, 200);

    /// <summary>A column's button: nothing once solved; otherwise the button bobs and the column changes.</summary>
    public void Press(Node? button, Action add)
    {
        if (OpenCarcerTablo)
            return;
        if (button != null)
            MoveButton(button);
        add();
    }

    public static int Blocks(Node column) => column.Children.Count(c => c.IsAlive);

    private void Add(Node column, int value)
    {
        if (OpenCarcerTablo)
            return;
        if (Blocks(column) >= MaxBlocks)
        {
            foreach (var block in column.Children.Where(c => c.IsAlive).ToList())
                Objects.Destroy(block);
            _score -= MaxBlocks * value;
        }
        else
        {
            AddBlock(column);
            _score += value;
        }
        if (_score != Target)
            return;
        foreach (var c in new[] { _leftScale, _leftCentreScale, _rightCentreScale, _rightScale })
            while (Blocks(c) < MaxBlocks)
                AddBlock(c);
        OpenCarcerTablo = true;
        _loc3.CompliteTablo();
    }

    /// <summary>Blocks stack up from the bottom of their column.</summary>
    private void AddBlock(Node column)
    {
        var n = Blocks(column);
        var block = Objects.Instantiate(_blockActive, column);
        block.Name = "Block";
        block.SetActive(true);
        var h = column.Size.Y;
        block.Place(0, h - (n + 1) * BlockHeight, column.Size.X, BlockHeight - 6);
    }

    /// <summary>The pressed button bobs up 8 units and back, with a click.</summary>
    public void MoveButton(Node button)
    {
        if (!_moved)
        {
            _moved = true;
            yPositionStart = button.AnchoredPosition.Y;
        }
        PrisonGame.Statik?.PlaySound(PrisonGame.Sound.Щелчок);
        var x = button.AnchoredPosition.X;
        Runtime.Tweens.Sequence(button)
            .Append(button.MoveTo(new Vector2(x, yPositionStart - 8), 0.15f))
            .Append(button.MoveTo(new Vector2(x, yPositionStart), 0.15f));
    }

    internal static void ResetStatics() => OpenCarcerTablo = false;
}
