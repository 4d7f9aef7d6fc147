using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>One stage card: locked, current (its button plays it) or finished (its reward to collect, then a check mark).</summary>
public sealed class ChoicestagePrisonList : Component
{
    public Node _compliteImg = null!;
    public Node _closeImg = null!;
    public Image _stageImg = null!;
    public Image _checkMark = null!;
    public Image _rewardImg = null!;
    public string _checkMarkSprite = "prison/chooser/check_done";
    public ItemEnum _itemReward;

    /// <summary>The card's own button (on its first child); starts disabled.</summary>
    public Button _button = null!;

    public ChoicestagePrison Chooser = null!;

    /// <summary>The picture the check mark has before the reward is collected.</summary>
    public string _checkMarkIdle = "prison/chooser/check_idle";

    public int Index => Node.SiblingIndex;

    protected override void Start()
    {
        Draw();
        if (Index == 0 && SS.sv.PrisonIndexStage == 0 && FirstStagePlayed())
            Chooser.SkipFirstStage(this);
    }

    private static bool FirstStagePlayed() =>
        Service.Wired(Inventory.Contains)?.Invoke(ItemEnum.КанистраСТопливом) == true
        || Service.Wired(MissionManager.IsComplite)?.Invoke(Mission.ТопливоДляГенераора) == true;

    /// <summary>The card's look for its place among the stages: finished, current or locked.</summary>
    public void Draw()
    {
        var p = SS.sv.PrisonIndexStage;
        var i = Index;
        _closeImg.SetActive(i > p);
        _compliteImg.SetActive(i < p);
        _stageImg.Color = i < p ? new Color(0.5f, 0.5f, 0.5f, 1) : i == p ? Color.White : new Color(0, 0, 0, 0);
        _button.Interactable = i == p;
        var collected = SS.sv.TakeItemsPrison.Contains(_itemReward);
        var rewardShown = i < p && !collected;
        _rewardImg.Node.SetActive(rewardShown);
        if (rewardShown)
            _rewardImg.Sprite = Inventory.ItemsDic.TryGetValue(_itemReward, out var data) ? data.Sprite : null;
        _checkMark.Node.SetActive(!rewardShown);
        _checkMark.Sprite = i < p && collected ? _checkMarkSprite : _checkMarkIdle;
    }

    /// <summary>Plays this card's stage: a short fade, the stage's music, and the controller inside the chooser.</summary>
    public void ClickStageButton()
    {
        if (Index != SS.sv.PrisonIndexStage || PrisonGame.Statik != null)
            return;
        _button.Interactable = false;
        Service.Wired(Build.Fade)?.Invoke(0.3f, () =>
        {
            if (!IsAlive)
                return;
            Music.PlayFon(Music.Type.Intro);
            var game = PrisonBuilder.Controller();
            game.GetComponent<PrisonGame>()!.Chooser = Chooser;
            game.SetParent(Chooser._gameParent);
        });
    }

    /// <summary>The stamp of a stage just escaped from: the picture dims, the stamp lands, the reward shows.</summary>
    public void AnimateFinished()
    {
        _button.Interactable = false;
        _stageImg.ColorTo(new Color(0.5f, 0.5f, 0.5f, 1), 0.6f).OnComplete(() =>
        {
            _compliteImg.SetActive(true);
            Music.PlaySound(Music.Type.Stamp);
            Draw();
        });
    }

    /// <summary>Collects the reward of a finished stage into the story inventory, once.</summary>
    public void TakeRewardItem()
    {
        if (Index >= SS.sv.PrisonIndexStage || SS.sv.TakeItemsPrison.Contains(_itemReward))
            return;
        Service.Wired(Inventory.Add)?.Invoke(_itemReward);
        SS.sv.TakeItemsPrison.Add(_itemReward);
        Draw();
    }
}
