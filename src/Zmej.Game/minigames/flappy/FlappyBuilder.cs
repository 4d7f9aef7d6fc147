/*
 * Builds the node tree of the bolt game and wires it to a FlappyBoltManager, which runs the game
 * from then on. Create takes the result callbacks from the manager's static Win and Loose, so
 * these must be set before the call. It then lays out the shaking field, the fixed panels over it
 * and the keyboard control, and attaches the manager once its fields are filled. Strip, Obstacle
 * and Bolt make the moving pieces; the obstacle is an inactive template handed to the spawner.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>The bolt game's screen: a scrolling field with its ground, the anomalies, the bolt and the counter.</summary>
public static class FlappyBuilder
{
    public const string DefaultBackground = "flappy/fon_default";
    public const string TapName = "BoltTap";
    public const string PlayName = "Play";
    /// <summary>
    /// FlappyBoltManager.PlayOwn asks for a clip before playing it, so a missing one is silent.
    /// </summary>
    public const string ThrowClip = "sfx/flappy/throw";
    public const string PassClip = "sfx/flappy/pass";

    /// <summary>The strips the story's callers pass, by the screen script that opens the game; each tiles sideways.</summary>
    public static readonly IReadOnlyDictionary<string, string> CallerBackgrounds = new Dictionary<string, string>
    {
        ["Dump"] = "flappy/fon_dump",
        ["BridgeKordon"] = "flappy/fon_bridge",
        ["FieldNiva"] = "flappy/fon_field",
    };

    /// <summary>
    /// A null or empty sprite keeps the default background, as the manager's Start replaces it just
    /// for a non-empty name. A needScore above FlappyBoltManager.EndlessScore makes the run
    /// endless, with a record shown.
    /// </summary>
    public static Node Create(int needScore, string? sprite)
    {
        var root = new Node(FlappyBoltManager.ScreenName).Stretch();
        var game = new FlappyBoltManager { NeedScore = needScore, SpriteBackground = sprite };
        game.Take(FlappyBoltManager.Win, FlappyBoltManager.Loose);
        // A black backing outside the field: it shows at the edges when the shake moves the field
        // by up to 18 each way.
        UiKit.Picture(root, null).Color = Color.Black;

        // The field is what shakes when the bolt is taken.
        var field = root.CreateChild("Field").Stretch();
        game._field = field;
        game._background = Strip(field.CreateChild("_background").Stretch(), DefaultBackground, 0.1f);
        var spawnerNode = field.CreateChild("_spawner").Stretch();
        var spawner = spawnerNode.AddComponent<SpawnerObstacles>();
        // With SpawnY at 0.3 the passage's middle lies between -0.8 and 1.4. A gap of 3.3 then
        // reaches down to -2.45 at the lowest, which stays above the ground at -4.1.
        spawner.Field.MinHeight = -1.1f;
        spawner.Field.MaxHeight = 1.1f;
        spawner.Field.SpawnY = 0.3f;
        spawner._obstacle = Obstacle(spawnerNode, spawner.Field);
        game._spawner = spawner;
        // The ground moves with the anomalies: one strip width is the screen's.
        game._ground = Strip(UiKit.Child(field, "_ground", 0, 1080 - FlappyLayout.GroundPixels, 1920, FlappyLayout.GroundPixels),
            "flappy/ground", spawner.Field.Speed * FlappyLayout.PixelsPerUnit / 1920f);
        game._bolt = Bolt(field);
        UiKit.Picture(field.CreateChild("Vignette").Stretch(), "flappy/vignette", raycast: false);

        // Sits on the root, so the shake does not move it. The manager's Start turns it off, Play
        // turns it on, and the end of the run turns it off again.
        game._tapArea = TapArea.On(root.CreateChild(TapName).Stretch(), "Tap", game.Tap);

        var plate = UiKit.Child(root, "ScorePlate", 760, 28, 400, 120);
        UiKit.Picture(plate, "flappy/score_plate", raycast: false);
        game._textScore = UiKit.Label(UiKit.Child(plate, "_textScore", 20, 14, 360, 92), 76, UiKit.Cream, wrap: false, minSize: 30);
        var record = UiKit.Child(root, "RecordPanel", 1470, 40, 400, 96);
        UiKit.Picture(record, "flappy/score_plate", raycast: false);
        game._textScoreRecord = UiKit.Label(UiKit.Child(record, "_textScoreRecord", 24, 12, 352, 72), 44, UiKit.Cream, wrap: false, minSize: 20);
        // Hidden until Play, which shows it for an endless run.
        record.SetActive(false);
        game._recordPanel = record;

        var intro = UiKit.Child(root, "Intro", 510, 600, 900, 360);
        // The manager fades the card through this group and fetches it without a null check, so
        // the opening would fail without it.
        intro.AddComponent<CanvasGroup>();
        UiKit.Picture(intro, "flappy/intro_card", raycast: false);
        UiKit.Label(UiKit.Child(intro, "Hint", 60, 40, 780, 150), 40, UiKit.Cream, minSize: 22, value: LaungeSystem.Word("БолтПодсказка"));
        game._play = UiKit.LabelButton(intro, PlayName, "dialog/choice_button", 230, 210, 440, 110, LaungeSystem.Word("БолтБросить"), 44);
        game._play.Bind(PlayName, game.Play);
        game._intro = intro;

        var pause = UiKit.Child(root, "PauseNote", 560, 420, 800, 200);
        UiKit.Picture(pause, "flappy/intro_card", raycast: false);
        UiKit.Label(UiKit.Child(pause, "Text", 50, 30, 700, 140), 44, UiKit.Cream, minSize: 22, value: LaungeSystem.Word("БолтПауза"));
        // Shown when the app is paused in flight; the next tap hides it and also throws the bolt.
        pause.SetActive(false);
        game._pauseNote = pause;

        game._audioSource = root.AddComponent<AudioSource>();
        game._audioSource.Group = "Sound";
        // Attached after its fields are set, because Start uses them without null checks.
        root.AddComponent(game);
        // No way out but the end of the run; Space and Enter throw, for a player at the keyboard.
        FocusLayer.On(root, null, key =>
        {
            if (key is not (Key.Space or Key.Enter))
                return false;
            if (game.State == FlappyBoltManager.Phase.Shown)
            {
                // The button stays off until the card has risen, about 0.6 s. Play itself checks
                // the phase alone, so without this test a key could start the run during the
                // opening.
                if (game._play.IsInteractable)
                    game.Play();
            }
            else
                game.Tap();
            // Space and Enter count as handled even when nothing comes of them, as after the run,
            // when Tap returns at once.
            return true;
        });
        return root;
    }

    /// <summary>
    /// The speed is in strip widths per second, as the ground's call works it out: pixels per
    /// second divided by the 1920 of its width. The renderer is kept on the strip so that the
    /// manager can change its picture.
    /// </summary>
    private static Tilling Strip(Node node, string sprite, float speed)
    {
        var strip = node.AddComponent<Tilling>();
        strip._m_Renderer = UiKit.Picture(node, sprite, raycast: false);
        strip._animationSpeed = speed;
        return strip;
    }

    /// <summary>The template: two columns of anomaly around the passage, drawn wider than they touch.</summary>
    private static Node Obstacle(Node parent, AnomalyField field)
    {
        var node = parent.CreateChild("Obstacle");
        node.SizeDelta = new Vector2(10, 10);
        node.AddComponent<Obstacles>();
        // The art is 1.55 units wide while AnomalyField touches at 1.1, so about 0.22 on each side
        // is harmless glow.
        const float art = 1.55f * FlappyLayout.PixelsPerUnit;
        const float tall = 9f * FlappyLayout.PixelsPerUnit;
        // Taken from the field so that the drawn passage matches the one that is touched; a
        // GapHeight changed after this point would alter the touch but not the picture.
        var gap = field.GapHeight * FlappyLayout.PixelsPerUnit;
        var top = node.CreateChild("Top");
        top.SizeDelta = new Vector2(art, tall);
        // Screen y grows downward, so the upper column has the negative offset. Half the gap plus
        // half the column puts its inner edge on the passage's border: in units, -1.65 - 4.5 gives
        // a centre of -6.15 and an edge at -1.65.
        top.AnchoredPosition = new Vector2(0, -gap / 2 - tall / 2);
        top.Rotation = 180;
        UiKit.Picture(top, "flappy/anomaly_column", raycast: false);
        var bottom = node.CreateChild("Bottom");
        bottom.SizeDelta = new Vector2(art, tall);
        bottom.AnchoredPosition = new Vector2(0, gap / 2 + tall / 2);
        UiKit.Picture(bottom, "flappy/anomaly_column", raycast: false);
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The node's size is for drawing; the touch test uses FlappyLayout.BoltRadius.
    /// </summary>
    private static BoltFlappy Bolt(Node parent)
    {
        var node = parent.CreateChild("_bolt");
        node.SizeDelta = new Vector2(110, 110);
        var bolt = new BoltFlappy { _sprite = UiKit.Picture(node, "flappy/bolt", raycast: false) };
        // In field units, not pixels; BoltFlappy.Place converts it for the screen. Throws have no
        // sideways speed, so X stays at BoltX until the run is won.
        bolt.Flight.Position = new Vector2(FlappyLayout.BoltX, FlappyLayout.BoltStartY);
        // A child of the bolt, so the burst appears where the bolt was. For that reason
        // BoltFlappy.Storm disables the bolt's picture and not its node, which would hide the
        // burst as well.
        var storm = node.CreateChild("Storm");
        storm.SizeDelta = new Vector2(260, 260);
        bolt._storm = UiKit.Picture(storm, "flappy/storm", raycast: false);
        storm.SetActive(false);
        node.AddComponent(bolt);
        return bolt;
    }
}
