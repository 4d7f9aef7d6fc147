using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ads;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Timers;
using Zmej.Game.Ui;

namespace Zmej.Game.Host;

/// <summary>The game's two scenes: the loading picture, and the game itself.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(LoadScene.SceneName, LoadScene.Build);
        scenes.Register(LoadScene.GameSceneName, BuildGame);
    }

    /// <summary>The location scripts content may name.</summary>
    public static void RegisterScripts()
    {
        ScreenBuilder.RegisterScript<StartLoc>();
        ScreenBuilder.RegisterScript<Story.Bunker>();
        ScreenBuilder.RegisterScript<BunkerBed>();
        ScreenBuilder.RegisterScript<BunkerLoc>();
        ScreenBuilder.RegisterScript<JD>();
        ScreenBuilder.RegisterScript<Helicopter>();
        ScreenBuilder.RegisterScript<Village>();
        ScreenBuilder.RegisterScript<VillageAnomaly>();
        ScreenBuilder.RegisterScript<VillagePost>();
        ScreenBuilder.RegisterScript<BlockPost>();
        ScreenBuilder.RegisterScript<BlockPostVillage>();
        ScreenBuilder.RegisterScript<Van>();
        ScreenBuilder.RegisterScript<VanJump>();
        ScreenBuilder.RegisterScript<NightBunker>();
        ScreenBuilder.RegisterScript<BunkerMini>();
        ScreenBuilder.RegisterScript<City>();
        ScreenBuilder.RegisterScript<CityUnLock>();
        ScreenBuilder.RegisterScript<AnomalyTrap>();
        ScreenBuilder.RegisterScript<Dump>();
        ScreenBuilder.RegisterScript<Ravine>();
        ScreenBuilder.RegisterScript<EndLoc>();
        ScreenBuilder.RegisterScript<ATP>();
        ScreenBuilder.RegisterScript<KPP>();
        ScreenBuilder.RegisterScript<BeginnerVelage>();
        ScreenBuilder.RegisterScript<FlowBridgeKordon>();
        ScreenBuilder.RegisterScript<BridgeKordon>();
        ScreenBuilder.RegisterScript<WaterTower>();
        ScreenBuilder.RegisterScript<FieldBridge>();
        ScreenBuilder.RegisterScript<FieldNiva>();
        ScreenBuilder.RegisterScript<Tunnel>();
        ScreenBuilder.RegisterScript<ElevatorKordon>();
        ScreenBuilder.RegisterScript<FarmKordon>();
        ScreenBuilder.RegisterScript<BarFarm>();
        ScreenBuilder.RegisterScript<AZS>();
        ScreenBuilder.RegisterScript<NorthKPP>();
        ScreenBuilder.RegisterScript<VillageBar>();
        ScreenBuilder.RegisterScript<TexnikKordon>();
        ScreenBuilder.RegisterScript<Story.SidorovichLoc>();
        ScreenBuilder.RegisterScript<FlowKordon>();
        ScreenBuilder.RegisterScript<ATPinclude>();
        ScreenBuilder.RegisterBehaviour(nameof(ChacaterEnabler), n => n.AddComponent<ChacaterEnabler>());
        ScreenBuilder.RegisterBehaviour(nameof(Rotator), n => n.AddComponent<Rotator>());
        ScreenBuilder.RegisterBehaviour(nameof(ShowDissolve), n => n.AddComponent<ShowDissolve>());
        ScreenBuilder.RegisterBehaviour(nameof(UpdateAspect), n => n.AddComponent<UpdateAspect>());
        Prison.PrisonMode.RegisterScripts();
        DialogScriptCommands.Register();
        StateScriptCommands.Register();
        InventoryScriptCommands.Register();
        LaunchScriptCommands.Register();
    }

    /// <summary>
    /// The game scene. The tree's order is the drawing order (the location screen at the bottom,
    /// the hub's overlays on top); the order in which components are added is the order of the
    /// services' creation steps: the save system first, since every other one reads the record.
    /// </summary>
    private static void BuildGame(Scene scene)
    {
        var canvas = scene.CreateNode("Game");
        canvas.Stretch();
        canvas.AddComponent<CanvasScaler>();
        // Everything hangs under the "camera", so a shake moves the whole picture.
        var root = scene.CreateNode("Camera", canvas).Stretch();
        var services = scene.CreateNode("Services", root);
        var locations = scene.CreateNode("LocMng", root).Stretch();
        var hudLayer = scene.CreateNode("HudLayer", root).Stretch();
        var hub = scene.CreateNode("Build", root).Stretch();
        // Boards share the hub's layer with its windows and panels, so the focus stack can
        // draw a notice raised over an open window above it.
        var dialogs = hub;
        // Advertisements cover everything, the hub's windows included: their card stays the top
        // of the focus stack, and its layer sits among the hub's own so the stack can order them.
        var ads = scene.CreateNode(WebAdvertisement.LayerName, hub).Stretch();

        services.AddComponent<SS>();
        services.AddComponent<FirstFunction>();
        root.AddComponent<CameraShake>();
        services.AddComponent<PatternDG>();
        hub.AddComponent<Build>();
        locations.AddComponent<LocMng>();
        services.AddComponent<CharacterManeger>();
        dialogs.AddComponent<Dialog>();
        InterfaceBuilder.Build(hudLayer);
        services.AddComponent<MissionManager>();
        services.AddComponent<Inventory>();
        services.AddComponent<CondactorSecond>();
        ads.AddComponent<VekInter>();
        ads.AddComponent<VekReward>();
        scene.CreateNode("Music", services).AddComponent<Music>();
    }
}
