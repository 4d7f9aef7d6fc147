using Zmej.Engine;

namespace Zmej.Game;

/// <summary>The game's two scenes: the loading picture, and the game itself.</summary>
public static class GameScenes
{
    public static void Register(SceneManager scenes)
    {
        scenes.Register(LoadScene.SceneName, LoadScene.Build);
        scenes.Register(LoadScene.GameSceneName, BuildGame);
    }

    /// <summary>The game scene: every long-lived service and the location screens live here.</summary>
    private static void BuildGame(Scene scene)
    {
        var root = scene.CreateNode("Game");
        root.Stretch();
        root.AddComponent<Zmej.Engine.UI.CanvasScaler>();
    }
}
