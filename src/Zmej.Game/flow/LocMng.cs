using Zmej.Engine;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Flow;

/// <summary>
/// Shows exactly one location screen, its only child, and replaces it behind a black fade on
/// every jump. It also hides the exit markers while a dialog or a fight covers the screen.
/// </summary>
public sealed class LocMng : Component
{
    public delegate void JumpLocDel(Location loc);

    public static JumpLocDel? JumpLoc;
    public static DelegateVoid? Hide;
    public static DelegateVoid? Show;

    public const float JumpFadeSeconds = 1f;

    private List<LocChoice> _locations = new();
    private List<ButtonJumpFade> _stopButtonJumpFade = new();

    /// <summary>The screen templates, in the order they are searched.</summary>
    public IReadOnlyList<LocChoice> Locations => _locations;

    /// <summary>The screen on show, if any.</summary>
    public LocChoice? Current => Node.Children.Count > 0 ? Node.Children[^1].GetComponent<LocChoice>() : null;

    protected override void Awake()
    {
        JumpLoc = JumpLocVoid;
        Hide = HideVoid;
        Show = ShowVoid;
        _locations = ScreenBuilder.LoadAll().Select(t => ScreenBuilder.Build(t).GetComponent<LocChoice>()!).ToList();
    }

    protected override void Start()
    {
        OpenLocation(SS.sv.CrntLoc);
        if (SS.sv.CrntLoc != Location.Start)
            Music.PlayFon(Music.Type.Fon);
    }

    protected override void OnDestroy()
    {
        foreach (var t in _locations)
            Objects.Destroy(t.Node);
    }

    private void JumpLocVoid(Location loc)
    {
        if (loc == SS.sv.CrntLoc)
            return;
        Build.JumpLocSound();
        OpenLocation(loc);
    }

    private void OpenLocation(Location loc)
    {
        var template = _locations.FirstOrDefault(l => l.CrntLocation == loc);
        if (template == null)
        {
            Log.Info($"no screen for location {loc}");
            return;
        }
        SS.sv.CrntLoc = loc;
        if (Current == null)
            Build.FadeFromBlack(JumpFadeSeconds, () => Swap(template));
        else
            Service.Wired(Build.Fade)?.Invoke(JumpFadeSeconds, () => Swap(template));
    }

    private void Swap(LocChoice template)
    {
        // The old screen goes in this very frame, with everything it created inside itself.
        foreach (var child in Node.Children.ToArray())
        {
            Objects.Destroy(child);
            child.SetActive(false);
        }
        Objects.Instantiate(template.Node, Node);
    }

    private void HideVoid()
    {
        _stopButtonJumpFade = Scene!.FindObjectsOfType<ButtonJumpFade>().ToList();
        foreach (var marker in _stopButtonJumpFade)
            marker.Node.SetActive(false);
    }

    private void ShowVoid()
    {
        foreach (var marker in _stopButtonJumpFade)
            if (marker.IsAlive)
                marker.Node.SetActive(true);
    }

    internal static void ResetStatics()
    {
        JumpLoc = null;
        Hide = null;
        Show = null;
    }
}
