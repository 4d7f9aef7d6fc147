using Zmej.Engine;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>A stage: its rooms (children, switched on and off, never destroyed) and its own copy of the hint steps.</summary>
public sealed class PrisonStage : Component
{
    public const float FirstRoomDelay = 0.1f;

    public int Index;
    public List<QuestionHelp.Current> HelpList = new();
    public List<PrisonLoc> Rooms = new();

    protected override void Awake()
    {
        Rooms = Node.Children.Select(c => c.GetComponent<PrisonLoc>()).OfType<PrisonLoc>().ToList();
        foreach (var room in Rooms)
            room.Node.SetActive(false);
    }

    protected override void Start()
    {
        StartCoroutine(Delay.Action(FirstRoomDelay, () =>
        {
            PrisonGame.Statik?.JumpLoc(Index == 0 ? PrisonLoc.loc.camera1 : PrisonLoc.loc.carcer1);
            PrisonGame.Statik?.SetStep(0);
        }));
    }
}
