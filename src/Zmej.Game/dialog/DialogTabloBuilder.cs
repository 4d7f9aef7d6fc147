/*
 * Assembles the dialog board as a detached node tree, hands its parts to a new DialogTablo,
 * attaches that to the root and only then puts the root under the parent. DialogTablo.Create calls
 * Build and then ShowSprite, which starts the conversation, so the parts that depend on a phrase
 * start hidden or empty here. The choice button is made once as a template, which the board copies
 * for each entry of a menu.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ui;

namespace Zmej.Game.Dialogs;

/// <summary>Builds the dialog board: background, four portrait slots, the text panel, menu and controls.</summary>
public static class DialogTabloBuilder
{
    /// <summary>Slot places: 0 far left, 1 far right, 2 right of centre, 3 left of centre.</summary>
    private static readonly IReadOnlyList<Vector2> SlotPlaces = new Vector2[]{ new(40, 110), new(1340, 110), new(960, 110), new(420, 110) };

    /// <summary>The share of a portrait's height that fades out towards its lower edge.</summary>
    public const float PortraitFade = 0.3f;

    private static readonly Vector2 SkipPlace = new(1346, 52);

    private static readonly Color TextColor = new(0.93f, 0.9f, 0.82f);
    private static readonly Color Amber = Color.FromHex("#E8B04A");

    public static DialogTablo Build(Node parent)
    {
        var root = new Node(DialogTablo.TemplateName).Stretch();
        root.AddComponent<CanvasScaler>();
        // Closing the board fades this group to zero and then destroys the root.
        root.AddComponent<CanvasGroup>();

        var fonNode = root.CreateChild("_fonScr").Stretch();
        fonNode.AddComponent<AspectRatioFitter>().Mode = AspectMode.EnvelopeParent;
        var fonImage = fonNode.AddComponent<Image>();
        fonImage.Color = Color.Clear;
        fonImage.RaycastTarget = false;
        var fon = fonNode.AddComponent<DialogFon>();
        fon._fon = fonImage;

        var chars = root.CreateChild("_contentChar").Stretch();
        // Child order is a contract: DialogTablo.Portraits gives child i the phrase's
        // ActiveChars[i] and lights the right marker for slots 1 and 2. A speaker in slot 2, at x
        // 960, therefore lights the right one; reordering the places would point at the wrong
        // side.
        foreach (var (place, i) in SlotPlaces.Select((p, i) => (p, i)))
        {
            var slot = UiKit.Child(chars, $"Slot{i}", place.X, place.Y, 540, 560);
            var frame = slot.AddComponent<Image>();
            frame.Sprite = "dialog/slot_frame";
            frame.RaycastTarget = false;
            // Centred in the frame: (540 - 512) / 2 = 14 across and (560 - 512) / 2 = 24 down.
            var portrait = UiKit.Child(slot, "Portrait", 14, 24, 512, 512);
            var img = portrait.AddComponent<Image>();
            img.RaycastTarget = false;
            img.PreserveAspect = true;
            // Busts are cut by their box; the lower part melts into the scene above the name plate.
            img.FadeBottom = PortraitFade;
            var sc = slot.AddComponent<SpriteCharacter>();
            sc.ImgSprite = img;
            // Off until a phrase fills the slot; switching it on runs SpriteCharacter.OnEnable,
            // which fades the portrait in.
            slot.SetActive(false);
        }

        var textBoxNode = UiKit.Child(root, "_textBox", 160, 700, 1600, 340);
        textBoxNode.AddComponent<Image>().Sprite = "dialog/text_panel";
        // The board fades the panel through this group, and taps on it pass through to the
        // full-screen next button.
        var textBox = textBoxNode.AddComponent<CanvasGroup>();
        textBox.BlocksRaycasts = false;
        var text = UiKit.Child(textBoxNode, "_text", 60, 62, 1480, 236).AddComponent<Text>();
        text.FontSize = 40;
        text.MinFontSize = 24;
        text.AutoSize = true;
        text.Align = TextAlign.TopLeft;
        text.Color = TextColor;
        text.LineSpacing = 1.08f;
        // Sits inside the panel, so it fades with it; DialogTablo.Update shows it once the typing
        // has ended and a tap can move on.
        var hint = UiKit.Child(textBoxNode, "NextHint", 1480, 260, 90, 90);
        hint.AddComponent<Image>().Sprite = "dialog/next_hint";
        hint.SetActive(false);

        var left = UiKit.Child(root, "_leftActive", 170, 600, 120, 120);
        left.AddComponent<Image>().Sprite = "dialog/marker_left";
        var right = UiKit.Child(root, "_rightActive", 1630, 600, 120, 120);
        right.AddComponent<Image>().Sprite = "dialog/marker_right";
        var nameBox = UiKit.Child(root, "_nameBox", 300, 640, 520, 90);
        nameBox.AddComponent<Image>().Sprite = "dialog/name_box";
        var name = UiKit.Child(nameBox, "_name", 36, 8, 450, 74).AddComponent<Text>();
        name.FontSize = 40;
        name.MinFontSize = 22;
        name.AutoSize = true;
        name.Wrap = false;
        name.Color = Amber;
        foreach (var n in new[] { left, right, nameBox })
        {
            n.GetComponent<Image>()!.RaycastTarget = false;
            n.SetActive(false);
        }

        // Used instead of the panel when a phrase's background is BlackImg.
        var centre = UiKit.Child(root, "_textCentre", 210, 290, 1500, 500).AddComponent<Text>();
        centre.FontSize = 54;
        centre.MinFontSize = 28;
        centre.AutoSize = true;
        centre.Color = TextColor;
        centre.Node.SetActive(false);

        var next = root.CreateChild("_bttnNext").Stretch();
        // The invisible image gives the button a surface to tap across the whole board.
        next.AddComponent<Image>().Color = Color.Clear;
        var nextButton = next.AddComponent<Button>();
        nextButton.HandlerName = "BttnClickNextPhrase";
        nextButton.PressScale = 1;
        nextButton.DisabledColor = Color.White;

        // The height of 10 is only a start, as the layout fits its content: five choices need 5 *
        // 100 + 4 * 20 = 580.
        var menu = UiKit.Child(root, "_contentMenu", 460, 250, 1000, 10);
        var layout = menu.AddComponent<VerticalLayout>();
        layout.Spacing = 20;
        layout.FitContent = true;
        // Stays out of the menu node because ClearMenu destroys every child there before new
        // copies are made.
        var menuTemplate = MenuButtonTemplate();

        // In the HUD's top row, left of the PDA button: a notice leaves the HUD on show.
        var skip = UiKit.Child(root, "_bttnSkip", SkipPlace.X, SkipPlace.Y, 200, 96);
        skip.AddComponent<Image>().Sprite = "dialog/skip_button";
        var skipButton = skip.AddComponent<Button>();
        skipButton.HandlerName = "Esc";

        // The fields are filled before the component is attached, since DialogTablo.Awake
        // subscribes to the next and skip buttons.
        var board = new DialogTablo
        {
            _bttnNext = nextButton,
            _name = name,
            _nameBox = nameBox,
            _text = text,
            _textCentre = centre,
            _textBox = textBox,
            _menuBttn = menuTemplate,
            _contentMenu = menu,
            _contentChar = chars,
            _leftActive = left,
            _rightActive = right,
            _fonScr = fon,
            _nextHint = hint,
            _bttnSkip = skipButton,
        };
        root.AddComponent(board);
        root.SetParent(parent);
        return board;
    }

    /// <summary>One choice button, kept outside the scene and copied for each entry.</summary>
    private static Node MenuButtonTemplate()
    {
        var node = new Node("Choice").Place(0, 0, 1000, 100);
        node.AddComponent<Image>().Sprite = "dialog/choice_button";
        var button = node.AddComponent<Button>();
        button.HandlerName = "ButtonClick";
        var label = UiKit.Child(node, "Label", 70, 8, 900, 84).AddComponent<Text>();
        label.FontSize = 36;
        label.MinFontSize = 20;
        label.AutoSize = true;
        label.Align = TextAlign.Left;
        label.Color = TextColor;
        // The board reaches each copy's label and button through these two fields; it sets the
        // target phrase and the owning board per copy.
        var mb = node.AddComponent<MenuBuilder>();
        mb.Text = label;
        mb._button = button;
        return node;
    }
}
