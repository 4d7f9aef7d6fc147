/*
 * Builds the popup that offers the prize item in return for watching an advertisement. Create lays
 * out the icon, name, prompt and button from the catalogue and the current language, then leaves
 * the button's behaviour to a RewardButton component. The caller receives the popup's root node.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ads;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>The offer of a free artefact for a rewarded advertisement; it goes once the reward is paid.</summary>
public static class OfferPanel
{
    public static Node Create()
    {
        var (root, panel) = UiKit.Popup("OfferPanel", "inventory/offer_panel", 510, 240, 900, 600);
        // If the catalogue lacks this item the result is null, and the panel still opens, with no
        // icon and an empty name.
        var prize = Inventory.ItemsDic.GetValueOrDefault(ItemEnum.Аронник);
        var icon = UiKit.Picture(UiKit.Child(panel, "Prize", 90, 150, 220, 220), prize?.Sprite, raycast: false);
        icon.PreserveAspect = true;
        UiKit.Label(UiKit.Child(panel, "Name", 340, 140, 480, 70), 44, new Color(0.98f, 0.84f, 0.45f), TextAlign.Left, wrap: false,
            value: prize?.NameIn(SS.sv.Lang) ?? "");
        UiKit.Label(UiKit.Child(panel, "About", 340, 215, 480, 170), 32, UiKit.Cream, TextAlign.TopLeft,
            value: LaungeSystem.Word("ДосмотриРекламу"));
        var buttonNode = UiKit.Child(panel, "RewardButton", 240, 430, 420, 100);
        var image = UiKit.Picture(buttonNode, "inventory/reward_button");
        var text = UiKit.Label(UiKit.Child(buttonNode, "_text", 110, 14, 290, 72), 36, UiKit.Cream, wrap: false);
        var block = UiKit.Child(buttonNode, "_blockAds", 0, 0, 420, 100);
        UiKit.Picture(block, "inventory/reward_block", raycast: false);
        var button = buttonNode.AddComponent<Button>();
        // The parts are filled in before AddComponent below, so the component has them when it
        // wakes. Holder gives it the whole popup, not just the button.
        var reward = new RewardButton { _text = text, _image = image, _blockAds = block, _buttonAds = button, Holder = root };
        button.Bind("Click", reward.Click);
        buttonNode.AddComponent(reward);
        return root;
    }
}
