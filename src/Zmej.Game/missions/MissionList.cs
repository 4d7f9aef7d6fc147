/*
 * Builds one row of the PDA's mission list and lets a tap select its mission. Create assembles the
 * nodes, hands them to the component and attaches the row to the list; Awake then fills in
 * pictures and texts from the mission's state. Click changes the Select flags in
 * SS.sv.ActiveMissions and has the panel rebuild, so the new look comes from fresh rows and not
 * from this one.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Missions;

/// <summary>One row of the mission list: icon, title, what to do now; a tap selects the mission.</summary>
public sealed class MissionList : Component
{
    public MissionManager.MissionsSS Missions = null!;
    public Image _imageBttn = null!;
    public Image _icon = null!;
    public Text _titleName = null!;
    public Text _titleDescription = null!;
    public string _selectSpriteBttn = "pda/row_selected";
    public string _emptySpriteBttn = "pda/row_empty";
    public Node _choiseText = null!;

    private MissionPanel _panel = null!;

    public static MissionList Create(Node content, MissionManager.MissionsSS mission, MissionPanel panel)
    {
        var row = new Node("Mission" + (int)mission.Name).Place(0, 0, 1320, 150);
        var bg = row.AddComponent<Image>();
        var icon = UiKit.Child(row, "_icon", 24, 27, 96, 96).AddComponent<Image>();
        // The title stops short of the "current" plate in the top-right corner; the plate keeps
        // its crosshair and its word apart.
        var title = UiKit.Label(UiKit.Child(row, "_titleName", 140, 12, 930, 56), 38, PdaTexts.Amber, TextAlign.Left, wrap: false);
        var description = UiKit.Label(UiKit.Child(row, "_titleDescription", 140, 68, 1150, 76), 28, PdaTexts.Screen, TextAlign.Left);
        var label = UiKit.Child(row, "_choiseText", 1096, 14, 200, 44);
        label.AddComponent<Image>().Sprite = "pda/choise_label";
        UiKit.Picture(UiKit.Child(label, "Icon", 10, 4, 36, 36), "pda/choise_icon", raycast: false);
        var word = UiKit.Label(UiKit.Child(label, "Label", 52, 4, 136, 36), 22, new Color(0.16f, 0.1f, 0.02f), wrap: false, value: PdaTexts.Selected);
        word.ShadowOffset = System.Numerics.Vector2.Zero;
        // The fields are set before AddComponent takes the object, because Awake reads the
        // mission, the images and the texts.
        var list = new MissionList
        {
            Missions = mission,
            _imageBttn = bg,
            _icon = icon,
            _titleName = title,
            _titleDescription = description,
            _choiseText = label,
            _panel = panel,
        };
        row.AddComponent<Button>().Bind("Click", list.Click).PressScale = 0.99f;
        row.AddComponent(list);
        row.SetParent(content);
        return list;
    }

    protected override void Awake()
    {
        var data = Missions.MissionBlock;
        _icon.Sprite = data?.Icon is { Length: > 0 } icon ? icon : "pda/icon_side";
        _imageBttn.Sprite = Missions.Select ? _selectSpriteBttn : _emptySpriteBttn;
        _choiseText.SetActive(Missions.Select);
        // The pictures and the plate are set by now; without a language or catalogue data only the
        // texts are left as Create made them.
        if (SS.sv.Lang == lng.None || data == null)
            return;
        _titleName.Value = LaungeSystem.Pick(data.TitleRus, data.TitleEng, data.TitlePor, data.TitleSpa);
        // StepOf gives null for a step outside the list, such as CrntStep 3 with three steps, and
        // the description is then left alone.
        if (MissionManager.StepOf(Missions) is { } step)
            _titleDescription.Value = LaungeSystem.Pick(step.DescriptionRus, step.DescriptionEng, step.DescriptionPor, step.DescriptionSpa);
    }

    public void Click()
    {
        if (Missions.Select)
            return;
        // Clearing all flags first keeps a single mission selected; this one's flag must be set
        // after the loop.
        foreach (var m in SS.sv.ActiveMissions)
            m.Select = false;
        Music.PlaySound(Music.Type.ClickPDA);
        Missions.Select = true;
        // Comes last: it destroys this row too, and the new rows read the flags just changed.
        _panel.Rebuild();
    }
}
