/*
 * Opens the prison stage chooser, building its node tree in code, and registers the prison scripts
 * for screens built from content. Open waits for the fade, then Chooser makes the root and calls
 * Card for each stage; the cards share one ChoicestagePrison. RegisterScripts stands apart from
 * that path and must run before ScreenBuilder.Build meets a prison script name, or that screen
 * gets a warning and no script.
 */
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>The way into the prison mode from the city, and the room scripts content may name.</summary>
public static class PrisonMode
{
    /// <summary>
    /// Half a second of fade, and the stage chooser appears behind it on the hub. No condition,
    /// no cost. <paramref name="stageWon"/> runs each time a stage is escaped from.
    /// </summary>
    public static void Open(DelegateVoid? stageWon = null) =>
        Service.Wired(Build.Fade)?.Invoke(0.5f, () =>
        {
            // Tested when the fade calls back, not when Open is called, so a chooser that appeared
            // in between stops a second one.
            if (Service.Wired(Build.Static) is not { } hub || ChoicestagePrison.Static != null)
                return;
            Chooser(stageWon).SetParent(hub.Node);
        });

    /// <summary>
    /// ScreenBuilder.ResetStatics empties the script table, so this has to run again after it.
    /// Repeating it is harmless, since each name just overwrites its entry.
    /// </summary>
    public static void RegisterScripts()
    {
        ScreenBuilder.RegisterScript<PrisonLoc1>();
        ScreenBuilder.RegisterScript<PrisonLoc2>();
        ScreenBuilder.RegisterScript<PrisonLoc3>();
        ScreenBuilder.RegisterScript<PrisonLoc4>();
        ScreenBuilder.RegisterScript<PrisonLoc5>();
        ScreenBuilder.RegisterScript<PrisonLoc6>();
        ScreenBuilder.RegisterScript<CarcerLoc1>();
        ScreenBuilder.RegisterScript<CarcerLoc2>();
        ScreenBuilder.RegisterScript<CarcerLoc3>();
        ScreenBuilder.RegisterScript<CarcerLoc4>();
        ScreenBuilder.RegisterScript<CarcerLoc5>();
        // Registered as a behaviour because it goes on a single element, while the scripts above
        // go on a room's root.
        ScreenBuilder.RegisterBehaviour(nameof(CarcerLoc3Tablo), n => n.AddComponent<CarcerLoc3Tablo>());
    }

    /// <summary>The chooser: the cards side by side, the way back to the city in the corner.</summary>
    public static Node Chooser(DelegateVoid? stageWon)
    {
        var root = new Node(ChoicestagePrison.ChooserName).Stretch();
        UiKit.Picture(root, "prison/chooser/background");
        var panel = root.CreateChild("Panel").Stretch();
        UiKit.Label(UiKit.Child(panel, "Title", 360, 40, 1200, 110), 72, UiKit.Cream, value: PrisonContent.Label("Chooser"));
        var content = UiKit.Child(panel, "_contetn", 0, 0, 1920, 1080);
        var chooser = new ChoicestagePrison { _contetn = content, _gameParent = root, StageWon = stageWon };
        var stages = PrisonContent.Stages;
        for (var i = 0; i < stages.Count; i++)
            Card(content, chooser, stages[i], i, stages.Count);
        var close = UiKit.Child(panel, "Close", 1760, 30, 130, 130);
        UiKit.Picture(close, "prison/chooser/back");
        // Added after the cards are built and its fields are set, so the component joins the root
        // already filled.
        root.AddComponent(chooser);
        close.AddComponent<Button>().Bind(nameof(ChoicestagePrison.Close), chooser.Close);
        // The layer's callback closes the chooser only while no PrisonGame exists; during a stage
        // it does nothing here.
        FocusLayer.On(root, () =>
        {
            if (PrisonGame.Statik == null)
                chooser.Close();
        });
        return root;
    }

    private static void Card(Node content, ChoicestagePrison chooser, PrisonContent.StageData stage, int index, int count)
    {
        const float w = 640, h = 780, gap = 120;
        // Centres the row on a 1920-wide screen. Two cards give (1920 - 1280 - 120) / 2 = 260, so
        // they start at 260 and 1020; three give -120, wider than the screen.
        var left = (1920 - count * w - (count - 1) * gap) / 2;
        var card = UiKit.Child(content, "Card" + index, left + index * (w + gap), 190, w, h);
        var button = UiKit.Child(card, "StageButton" + index, 0, 0, w, h);
        UiKit.Picture(button, "prison/chooser/card");
        var list = new ChoicestagePrisonList { Chooser = chooser, _itemReward = stage.Reward };
        list._button = button.AddComponent<Button>();
        // The card starts untappable and nothing in this method enables it; that is left to the
        // ChoicestagePrisonList.
        list._button.Interactable = false;
        list._button.PressScale = 1;
        // This picture lies over the card-wide button, so raycast is off to let taps through; the
        // lock, stamp and check mark do the same.
        list._stageImg = UiKit.Picture(UiKit.Child(card, "_stageImg", 40, 40, w - 80, 315), stage.Picture, raycast: false);
        UiKit.Label(UiKit.Child(card, "Name", 40, 380, w - 80, 90), 50, UiKit.Cream, value: stage.Title.In(SS.sv.Lang));
        // The lock spans 107 to 287 and the stamp 77 to 317, so both centre on 197, the middle of
        // the stage picture.
        list._closeImg = UiKit.Child(card, "_closeImg", w / 2 - 90, 107, 180, 180);
        UiKit.Picture(list._closeImg, "prison/ui/lock", raycast: false);
        list._compliteImg = UiKit.Child(card, "_compliteImg", w / 2 - 200, 77, 400, 240);
        UiKit.Picture(list._compliteImg, "prison/chooser/stamp", raycast: false);
        list._compliteImg.Rotation = -12;
        UiKit.Label(UiKit.Child(card, "RewardLabel", 40, 500, w - 80, 60), 36, UiKit.Cream, value: PrisonContent.Label("Reward"));
        // Made without a sprite and, unlike its neighbours, left open to raycasts, because it gets
        // its own button below for taking the reward.
        list._rewardImg = UiKit.Picture(UiKit.Child(card, "_rewardImg", w / 2 - 90, 575, 180, 180), null);
        list._rewardImg.PreserveAspect = true;
        list._checkMark = UiKit.Picture(UiKit.Child(card, "_checkMark", w / 2 - 60, 605, 120, 120), list._checkMarkIdle, raycast: false);
        card.AddComponent(list);
        list._button.Bind(nameof(ChoicestagePrisonList.ClickStageButton), list.ClickStageButton);
        list._rewardImg.Node.AddComponent<Button>().Bind(nameof(ChoicestagePrisonList.TakeRewardItem), list.TakeRewardItem);
    }
}
