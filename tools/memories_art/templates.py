"""Writes the outskirts' screen templates: one place for where each person and object stands."""
import json
import os

OUT = os.path.join(os.path.dirname(__file__), '..', '..', 'content', 'screens')


def person(field, handler, figure, x, y=400, w=280, h=590, mirror=False):
    base = field.lstrip('_')
    fig = {"Name": base + "Figure", "Art": f"characters/{figure}/figure", "Rect": [0, 0, w, h], "PreserveAspect": True}
    if mirror:
        fig["Mirror"] = True
    return {"Name": field, "Kind": "Button", "Rect": [x, y, w, h], "Handler": handler, "Behaviours": ["ChacaterEnabler"],
            "Children": [{"Name": base + "_grow", "Art": "screens/common/highlight", "Rect": [-22, h - 120, w + 44, 180], "Active": False}, fig]}


def thing(name, handler, art, x, y, w, h, children=None, active=True):
    e = {"Name": name, "Kind": "Button" if handler else "Image", "Rect": [x, y, w, h], "PreserveAspect": True}
    if art:
        e["Art"] = art
    if handler:
        e["Handler"] = handler
    if children:
        e["Children"] = children
    if not active:
        e["Active"] = False
    return e


def marker(name, x, y):
    return {"Name": name, "Art": "screens/bunker_bed/exit_marker", "Rect": [x, y, 160, 160], "Behaviours": ["ButtonJumpFade"]}


def exit_button(name, handler, x, y):
    """An exit with nothing drawn but its marker."""
    return {"Name": name, "Kind": "Button", "Rect": [x, y, 160, 160], "Handler": handler, "Children": [marker(name + "Marker", 0, 0)]}


def save(file, location, script, background, elements):
    with open(os.path.join(OUT, file), 'w') as f:
        json.dump({"Location": location, "Script": script, "Background": background, "Elements": elements}, f, ensure_ascii=False, indent=1)
        f.write('\n')


if __name__ == '__main__':
    save('atp.json', 22, 'ATP', 'screens/atp/background', [
        thing('Gate', 'JumpATPinclude', 'screens/atp/gate', 1330, 420, 400, 290, [marker('GateMarker', 120, 60)]),
        person('_goga', 'ClickGoga', 'goga', 140, 430),
        person('_mrakobez', 'ClickMrakobes', 'mrakobes', 1080, 430, mirror=True),
    ])
    save('atp_include.json', 40, 'ATPinclude', 'screens/atp_include/background', [
        exit_button('Out', 'JumpATP', 30, 820),
    ])
    save('azs.json', 34, 'AZS', 'screens/azs/background', [
        person('_voron', 'ClickVoron', 'voron', 560, 430, mirror=True),
        thing('_roald', 'ClickRoald', None, 1460, 420, 280, 590, [
            {"Name": "roald_mark", "Art": "screens/common/highlight", "Rect": [-22, 470, 324, 180]},
            {"Name": "roaldFigure", "Art": "characters/roald/figure", "Rect": [0, 0, 280, 590], "PreserveAspect": True, "Mirror": True}]),
    ])
    save('north_kpp.json', 35, 'NorthKPP', 'screens/north_kpp/background', [
        thing('_corpses', None, 'screens/north_kpp/corpses', 40, 790, 900, 260),
        thing('_enot', None, 'characters/enot/figure', 1560, 440, 260, 550),
        person('_skif', 'ClickSkif', 'skif', 900, 420),
        person('_voron', 'ClickVoron', 'voron', 1220, 420, mirror=True),
    ])
    save('bridge_kordon.json', 26, 'BridgeKordon', 'screens/bridge_kordon/background', [
        thing('_bridge', 'ClickBridge', 'screens/bridge_kordon/radar_spot', 560, 420, 240, 240),
        thing('_bubble', 'ClickBubble', 'screens/bridge_kordon/bubble', 1120, 280, 400, 400),
    ])
    save('flow.json', 39, 'FlowKordon', 'screens/flow/background', [
        exit_button('ToBridge', 'ClickJumpBridgeFlow', 1500, 470),
    ])
    save('flow_bridge.json', 25, 'FlowBridgeKordon', 'screens/flow_bridge/background', [
        exit_button('ToRiver', 'ClickFlow', 30, 830),
    ])
