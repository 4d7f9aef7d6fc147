/*
 * Builds the settings panel as a detached tree and wires its controls to one Preferens component,
 * which holds the behaviour. Create lays the rows out from top to bottom with fixed coordinates on
 * the plate, using small helpers for labels, sliders, language buttons and option buttons.
 * Preferens.Awake later fills in the slider values, the option texts and the promo field, so those
 * are left blank here. The caller gives the returned root its parent.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>Builds the settings panel: a tall plate at the left edge, waiting off screen to slide in.</summary>
public static class PreferensBuilder
{
    public const string Name = "Preferens";
    public const float Width = 760;
    public const float SliderWidth = 380;

    /// <summary>The language buttons in their order on the panel, each with the text row of its name.</summary>
    public static readonly IReadOnlyList<(lng Lang, string Key)> Languages = new[]
    {
        (lng.rus, "ЯзыкРусский"), (lng.eng, "ЯзыкАнглийский"), (lng.por, "ЯзыкПортугальский"), (lng.spa, "ЯзыкИспанский"),
    };

    public static Node Create()
    {
        var root = new Node(Name).Stretch();
        var pref = new Preferens { _mixer = Runtime.Current.Mixer };
        UiKit.Picture(root, null).Color = new Color(0, 0, 0, 0.45f);
        // A tap beside the plate closes the panel, as its own close button does.
        root.AddComponent<Button>().Bind(nameof(Preferens.Close), pref.Close).PressScale = 1;

        // With x at -760 and a width of 760 the plate ends exactly at the left screen edge.
        // Preferens.Awake remembers this position before sliding in, and Close slides back to it.
        var panel = UiKit.Child(root, "Panel", -Width, 0, Width, Runtime.DesignSize.Y);
        UiKit.Picture(panel, "preferens/panel");
        // The root behind the plate closes the panel when tapped, so a tap on a bare part of the
        // plate has to stop here.
        panel.AddComponent<TapCatcher>();
        pref._panel = panel;

        UiKit.Label(UiKit.Child(panel, "Title", 48, 34, 560, 84), 54, UiKit.Cream, TextAlign.Left, wrap: false, value: LaungeSystem.Word("Настройки"));
        var close = UiKit.Child(panel, "Close", 634, 28, 96, 96);
        UiKit.Picture(close, "pda/close");
        close.AddComponent<Button>().Bind(nameof(Preferens.Close), pref.Close);

        RowLabel(panel, "MusicLabel", 150, 230, "Музыка");
        pref._music = Slider(panel, "_music", 150);
        RowLabel(panel, "SoundLabel", 245, 230, "Звук");
        pref._sound = Slider(panel, "_sound", 245);

        RowLabel(panel, "LangLabel", 340, 680, "Язык", height: 56);
        // Two columns, filled row by row: index 2 gives x 40, y 505 and index 3 gives x 390, y
        // 505. A fifth language would land at y 605 and, being 84 high, run into the text speed
        // row at 615.
        for (var i = 0; i < Languages.Count; i++)
            LangButton(panel, Languages[i].Lang, Languages[i].Key, 40 + i % 2 * 350, 405 + i / 2 * 100);

        RowLabel(panel, "TextSpeedLabel", 615, 330, "СкоростьТекста");
        pref._textSpeed = Choice(panel, "TextSpeed", 615, nameof(Preferens.ClickTextSpeed), pref.ClickTextSpeed);
        RowLabel(panel, "FullscreenLabel", 715, 330, "ПолныйЭкран");
        pref._fullscreen = Choice(panel, "Fullscreen", 715, nameof(Preferens.ClickFullscreen), pref.ClickFullscreen);

        pref._buttonDeleteSave = UiKit.LabelButton(panel, "_buttonDeleteSave", "preferens/button_danger", 40, 825, 680, 96, LaungeSystem.Word("УдалитьИгру"), 38)
            .Bind(nameof(Preferens.DeleteSaves), pref.DeleteSaves);
        // It takes the same place as the delete button on purpose: Preferens.Awake activates one
        // of the two, depending on whether a prison stage is open.
        pref._buttonClose = UiKit.LabelButton(panel, "_buttonClose", "preferens/button_danger", 40, 825, 680, 96, LaungeSystem.Word("ВернутьсяВГород"), 38)
            .Bind(nameof(Preferens.ExitToCity), pref.ExitToCity);

        var code = UiKit.Child(panel, "_buttonCode", 40, 945, 420, 110);
        UiKit.Picture(code, "preferens/promo_field");
        pref._code = UiKit.Label(UiKit.Child(code, "_code", 20, 10, 380, 90), 26, UiKit.Cream, minSize: 14);
        // A tap merely runs Code again, which rewrites the text and sets Interactable, so it does
        // nothing harmful to repeat.
        pref._buttonCode = code.AddComponent<Button>().Bind(nameof(Preferens.Code), pref.Code);
        pref._buttonCode.PressScale = 1;
        UiKit.LabelButton(panel, "Store", "preferens/store_button", 480, 950, 240, 100, LaungeSystem.Word("ОценитьИгру"), 32)
            .Bind(nameof(Preferens.OpenURL), pref.OpenURL);

        // Preferens.Awake reads the plate, sliders, buttons and texts, so the component is added
        // after every one of them has been assigned.
        root.AddComponent(pref);
        FocusLayer.On(root, pref.Close);
        return root;
    }

    /// <summary>
    /// The label starts at x 48 and is 8 narrower than the width given: 230 ends at 270, short of
    /// the sliders at 290, and 330 ends at 370, short of the option buttons at 390.
    /// </summary>
    private static void RowLabel(Node panel, string name, float y, float width, string key, float height = 84) =>
        UiKit.Label(UiKit.Child(panel, name, 48, y, width - 8, height), 38, UiKit.Cream, TextAlign.Left, minSize: 20, value: LaungeSystem.Word(key));

    /// <summary>A volume slider: its track takes the taps, the fill and the knob follow the value.</summary>
    private static Slider Slider(Node panel, string name, float y)
    {
        // The 12 centres the 60-high track in a row 84 high.
        var node = UiKit.Child(panel, name, 290, y + 12, SliderWidth, 60);
        UiKit.Picture(node, "preferens/slider_track");
        var fill = UiKit.Child(node, "Fill", 0, 0, SliderWidth, 60).Stretch(10, 18, 10, 18);
        var fillImage = UiKit.Picture(fill, "preferens/slider_fill", raycast: false);
        var handle = UiKit.Child(node, "Handle", 0, 0, 64, 64);
        UiKit.Picture(handle, "preferens/slider_handle", raycast: false);
        handle.AnchoredPosition = Vector2.Zero;
        var slider = node.AddComponent<Slider>();
        slider.Fill = fillImage;
        slider.Handle = handle;
        return slider;
    }

    private static void LangButton(Node panel, lng lang, string key, float x, float y)
    {
        var node = UiKit.Child(panel, $"Lang_{lang}", x, y, 330, 84);
        var indicator = UiKit.Picture(node, LangButtonSprite(lang));
        UiKit.Label(UiKit.Child(node, "Label", 26, 8, 278, 68), 36, UiKit.Cream, minSize: 20, value: LaungeSystem.Word(key));
        // The indicator is set before the component is added because LangButton.Awake writes to
        // its sprite.
        var button = new LangButton { Lng = lang, _indicator = indicator };
        node.AddComponent(button);
        node.AddComponent<Button>().Bind(nameof(Ui.LangButton.Click), button.Click);
    }

    private static string LangButtonSprite(lng lang) => lang == SS.sv.Lang ? Ui.LangButton.IndicatorActive : Ui.LangButton.IndicatorPassive;

    /// <summary>A button that shows the option chosen; a tap moves on to the next.</summary>
    private static Text Choice(Node panel, string name, float y, string handler, Action click)
    {
        var button = UiKit.LabelButton(panel, name, "preferens/button", 390, y, 330, 84, "", 34).Bind(handler, click);
        // The text starts empty and is written by Preferens through the returned reference. The
        // lookup depends on UiKit.LabelButton naming its text child "Label"; another name would
        // fail here with a null reference.
        return button.Node.Find("Label")!.GetComponent<Text>()!;
    }
}
