/*
 * Shows a thank-you window in answer to a store review request and calls the requester back when
 * it is closed. Flow.RequestReview creates the panel under the Build hub, and Close, bound to the
 * button and also handed to the focus layer, destroys it and runs the callback.
 */
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Localization;

namespace Zmej.Game.Ui;

/// <summary>The desktop's stand-in for the store's rating window: a thank-you and one button; closing it in any way goes on.</summary>
public sealed class ReviewPanel : Component
{
    public const string PanelName = "ReviewPanel";
    public const string OkName = "ReviewOk";

    private DelegateVoid? _done;

    public sealed class Flow : IStoreReview
    {
        public void RequestReview(DelegateVoid done)
        {
            // With no hub to hang the panel on, the callback runs at once, so the requester is not
            // left waiting.
            if (Service.Wired(Build.Static) is { } hub)
                Create(done).SetParent(hub.Node);
            else
                done();
        }
    }

    public static Node Create(DelegateVoid done)
    {
        var root = new Node(PanelName).Stretch();
        UiKit.Picture(root, null).Color = new Color(0, 0, 0, 0.55f);
        var panel = new ReviewPanel { _done = done };
        root.AddComponent(panel);
        var plate = UiKit.Child(root, "Plate", 410, 250, 1100, 580);
        UiKit.Picture(plate, "panels/choice_panel");
        UiKit.Label(UiKit.Child(plate, "Title", 70, 50, 960, 90), 54, UiKit.Cream, minSize: 28, value: LaungeSystem.Word("ОценкаСпасибо"));
        UiKit.Label(UiKit.Child(plate, "Text", 90, 150, 920, 220), 36, UiKit.Cream, minSize: 20, value: LaungeSystem.Word("ОценкаНаТелефоне"));
        UiKit.LabelButton(plate, OkName, "dialog/choice_button", 320, 410, 460, 110, LaungeSystem.Word("ОценкаДальше"))
            .Bind("Close", panel.Close);
        FocusLayer.On(root, panel.Close);
        return root;
    }

    /// <summary>Puts the panel away and goes on, once.</summary>
    public void Close()
    {
        if (_done is not { } done)
            return;
        // Cleared before the callback runs, so a second tap, or a Close made from inside done,
        // returns at the check above and the game does not go on twice.
        _done = null;
        Objects.Destroy(Node);
        done();
    }
}
