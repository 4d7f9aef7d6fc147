using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>
/// The game's music and sounds: a background channel that cross-fades between pieces (the
/// ordinary playlist among them) and a sound channel that plays one sound at a time.
/// </summary>
public sealed class Music : Component
{
    /// <summary>What a part of the game asks to hear.</summary>
    public enum Type
    {
        Null = 0,
        Fon = 1,
        Fight = 2,
        Memorial = 3,
        Mission = 4,
        ClickPDA = 5,
        PreferensOpen = 6,
        JumpAnoali = 7,
        Geiger = 8,
        Stop = 9,
        End = 10,
        Intro = 11,
        Sos = 12,
        ResultFalse = 13,
        RewardArtefact = 14,
        Stamp = 15,
        AddItem = 16,
        radio = 17,
        comeToMe = 18,
        damageGG = 19,
        gunPiston = 20,
        electro = 21,
        sniperGun = 22,
    }

    public const float FadeSeconds = 1f;
    public const string ClickClip = "sfx/click";

    /// <summary>The background pieces and the sounds by the type that asks for them.</summary>
    private static readonly Dictionary<Type, string> _pieces = new()
    {
        [Type.Fight] = "music/fight",
        [Type.Memorial] = "music/memorial",
        [Type.End] = "music/end",
        [Type.Intro] = "music/intro",
        [Type.comeToMe] = "music/come_to_me",
    };

    private static readonly Dictionary<Type, string> _sounds = new()
    {
        [Type.ClickPDA] = "sfx/click_pda",
        [Type.Mission] = "sfx/mission",
        [Type.PreferensOpen] = "sfx/preferens_open",
        [Type.Geiger] = "sfx/geiger",
        [Type.Sos] = "sfx/sos",
        [Type.ResultFalse] = "sfx/false",
        [Type.RewardArtefact] = "sfx/reward_artefact",
        [Type.Stamp] = "sfx/stamp",
        [Type.AddItem] = "sfx/add_item",
        [Type.radio] = "sfx/radio",
        [Type.damageGG] = "sfx/damage_gg",
        [Type.gunPiston] = "sfx/gun_piston",
        [Type.electro] = "sfx/electro",
        [Type.sniperGun] = "sfx/sniper_gun",
        [Type.JumpAnoali] = "sfx/jump_anomali",
    };

    public static Music? Static;

    private AudioMixer _mixer = null!;
    private AudioSource _audioSourceSound = null!;
    private AudioSource _audioSourceFon = null!;
    private List<AudioClip> _fon = new();
    private Type _crntType = Type.Null;
    private Coroutine? _fonCorotune;
    private int _fonIndex = -1;
    /// <summary>The music channel's fades replace one another.</summary>
    private const string FonVolume = "fon volume";

    public static IReadOnlyDictionary<Type, string> Pieces => _pieces;
    public static IReadOnlyDictionary<Type, string> Sounds => _sounds;

    /// <summary>The background piece asked for last.</summary>
    public Type CrntType => _crntType;

    /// <summary>The index of the playlist track playing or last played; -1 before the first.</summary>
    public int FonIndex => _fonIndex;

    public AudioSource FonChannel => _audioSourceFon;
    public AudioSource SoundChannel => _audioSourceSound;

    /// <summary>Slider value to mixer decibels: 1 is 0 dB, towards 0 nears -30 dB, exactly 0 is silence.</summary>
    public static float ToDecibels(float fill) =>
        fill <= 0 ? AudioMixer.SilentDb : -30f + 30f * Math.Clamp(fill, 0, 1);

    protected override void Awake()
    {
        Static = this;
        _mixer = Runtime.Mixer;
        _audioSourceFon = Node.AddComponent<AudioSource>();
        _audioSourceFon.Group = "Music";
        _audioSourceSound = Node.AddComponent<AudioSource>();
        _audioSourceSound.Group = "Sound";
        var assets = Runtime.Assets;
        _fon = assets.ClipNames.Where(n => n.StartsWith("music/fon_", StringComparison.Ordinal))
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(assets.GetClip)
            .ToList();
        Zmej.Engine.UI.Button.Clicked = _ => Click();
    }

    protected override void Start()
    {
        _mixer.SetFloat("MusicVolume", ToDecibels(SS.sv.MusicFill));
        _mixer.SetFloat("SoundVolume", ToDecibels(SS.sv.SoundFill));
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
        Zmej.Engine.UI.Button.Clicked = null;
    }

    public static void PlayFon(Type type) => Static?.PlayFonVoid(type);

    public static void PlaySound(Type type) => Static?.PlaySoundVoid(type);

    public static void PlayCrntSound(AudioClip clip) => Static?.PlayOnSoundChannel(clip);

    private void PlayFonVoid(Type type)
    {
        if (_crntType == Type.Null)
        {
            _crntType = type;
            Apply(type);
            return;
        }
        if (type == _crntType)
            return;
        _crntType = type;
        this.ValueTo(() => _audioSourceFon.Volume, v => _audioSourceFon.Volume = v, 0, FadeSeconds, FonVolume)
            .SetEase(Ease.InOutQuad)
            .OnComplete(() => Apply(type));
    }

    private void Apply(Type type)
    {
        StopCoroutine(_fonCorotune);
        _fonCorotune = null;
        if (type == Type.Stop)
        {
            _audioSourceFon.Stop();
            return;
        }
        if (type == Type.Fon)
        {
            _audioSourceFon.Loop = false;
            _fonCorotune = StartCoroutine(Playlist());
        }
        else if (_pieces.TryGetValue(type, out var clip))
        {
            _audioSourceFon.Clip = Runtime.Assets.GetClip(clip);
            _audioSourceFon.Loop = true;
            _audioSourceFon.Play();
        }
        else
            _audioSourceFon.Play(); // a sound-only type: the channel's current clip again
        FadeIn();
    }

    private void FadeIn()
    {
        this.ValueTo(() => _audioSourceFon.Volume, v => _audioSourceFon.Volume = v, 1, FadeSeconds, FonVolume).SetEase(Ease.InOutQuad);
    }

    /// <summary>
    /// Plays the playlist for ever: the first pass picks a random track, each later pass the next.
    /// Stopping it freezes the index, so coming back starts the track after the interrupted one.
    /// </summary>
    private IEnumerator<Wait> Playlist()
    {
        while (_fon.Count > 0)
        {
            _fonIndex = _fonIndex < 0 ? GameRandom.Range(0, _fon.Count) : (_fonIndex + 1) % _fon.Count;
            var track = _fon[_fonIndex];
            _audioSourceFon.Clip = track;
            _audioSourceFon.Play();
            yield return Wait.Seconds(Math.Max(0.1, track.Length));
        }
    }

    private void PlaySoundVoid(Type type)
    {
        if (type == Type.Stop)
        {
            _audioSourceSound.Stop();
            return;
        }
        if (_sounds.TryGetValue(type, out var clip))
            _audioSourceSound.Clip = Runtime.Assets.GetClip(clip);
        _audioSourceSound.Play();
    }

    private void PlayOnSoundChannel(AudioClip clip)
    {
        _audioSourceSound.Clip = clip;
        _audioSourceSound.Play();
    }

    /// <summary>The soft tap every button makes; it does not take the sound channel.</summary>
    private void Click()
    {
        if (Runtime.Assets.HasClip(ClickClip))
            _audioSourceSound.PlayOneShot(Runtime.Assets.GetClip(ClickClip), 0.6f);
    }

    internal static void ResetStatics() => Static = null;
}
